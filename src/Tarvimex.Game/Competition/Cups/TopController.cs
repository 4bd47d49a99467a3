/*
 * Shows a place from 1 to 100 and hides itself for any other. SetTop puts a place up at once,
 * while SetTopAnimation first sets a starting state through it and then fades from the old place
 * to the new.
 */
namespace Tarvimex.Game.Competition.Cups;

/// <summary>A badge that shows a place among the first hundred.</summary>
public sealed class TopController : Node
{
    private const int TopMinLimit = 1;
    private const int TopMaxLimit = 100;

    private readonly Label _top = Ui.Text("topBadge", Theme.SmallFont).Outlined().AlongTop(40);
    private readonly Label _place = Ui.Label(size: Theme.TitleFont).Outlined().AlongBottom(72);

    public TopController() => this.Sized(140, 112).Containing(_top, _place);

    public static bool IsInTop(int place) => place is >= TopMinLimit and <= TopMaxLimit;

    public void SetTop(int place)
    {
        // A change still running would go on writing to the labels, and may have left them half
        // faded.
        StopAllRoutines();
        _top.Opacity = _place.Opacity = 1;
        (_place.Text, Active) = ($"{place}", IsInTop(place));
    }

    public void DeactivateTop() => Active = false;

    public void SetTopAnimation(int previousPlace, int newPlace)
    {
        SetTop(IsInTop(previousPlace) ? previousPlace : newPlace);
        // Inactive here means that neither place is in the top, so there is nothing to animate.
        if (Active && previousPlace != newPlace)
            StartRoutine(Change(previousPlace, newPlace));
    }

    private static Wait Fade(Label label, float from, float to) => Wait.Tween(1, t => label.Opacity = float.Lerp(from, to, t));

    private IEnumerator<Wait> Change(int previousPlace, int newPlace)
    {
        if (IsInTop(previousPlace))
        {
            yield return Fade(_place, 1, 0);
        }
        else
        {
            // Entering, as from 120 to 57: both labels start invisible, then the title fades in
            // and the number after it.
            _top.Opacity = _place.Opacity = 0;
            yield return Fade(_top, 0, 1);
        }

        if (IsInTop(newPlace))
        {
            _place.Text = $"{newPlace}";
            yield return Fade(_place, 0, 1);
        }
        else
        {
            // Leaving, as from 57 to 120: the number has already faded, so the title goes last.
            yield return Fade(_top, 1, 0);
        }
    }
}
