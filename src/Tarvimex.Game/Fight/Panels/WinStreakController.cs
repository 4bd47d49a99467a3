/*
 * Shows a number over a flame and plays its change. SetWinStreak puts the old number up at once
 * and decides whether the flame is visible; SetWinStreakAnimation then moves to the new number and
 * calls back when done, which is immediately if there is nothing to show.
 */
namespace Tarvimex.Game.Fight;

/// <summary>The flame that a side carries from its third win in a row. It starts hidden.</summary>
public sealed class WinStreakController : Node
{
    private const int MinWinStreak = 3;

    private readonly Image _alphaImage = Ui.Icon("winStreak", 0).Stretched();
    private readonly Label _wins = Ui.Label(size: Theme.HeadingFont).Outlined().Fitted().At(0, -20);

    public WinStreakController() => this.Sized(112).Containing(_alphaImage, _wins).Hidden();

    /// <param name="realStreak">What it is about to become: a streak that reaches three now is shown growing.</param>
    public void SetWinStreak(int streak, int realStreak)
    {
        // Ends a going-out still under way, and the next line restores the opacity and the image
        // that it takes away.
        StopAllRoutines();
        (_wins.Text, _wins.Opacity, _alphaImage.Active) = ($"{streak}", 1, true);
        // With a streak of 2 about to become 3 the flame already shows, reading 2, so that the
        // animation has something to change.
        Active = Math.Max(streak, realStreak) >= MinWinStreak;
    }

    public void SetWinStreakAnimation(int prevStreak, int currStreak, Action callback)
    {
        if (!IsShown || currStreak == prevStreak)
            callback();
        else if (currStreak > prevStreak)
            After(0.5, () => _wins.Set(wins => wins.Text = $"{currStreak}").PopIn(callback));
        else
            StartRoutine(GoOut(callback));
    }

    private IEnumerator<Wait> GoOut(Action callback)
    {
        yield return Wait.Tween(1, t => _wins.Opacity = 1 - t);

        var smoke = Add(new ParticleEmitter(new ParticleEffect
        {
            StartColor = Theme.Lilac.WithAlpha(0.8f),
            Loops = false,
            Burst = 14,
            Lifetime = (0.5f, 0.95f),
            Size = (20, 44),
            Speed = (50, 130),
            Direction = (40, 140),
            EndScale = 1.8f,
        }).Sized(50, 30).At(0, -30));
        smoke.Play();
        _alphaImage.Active = false;

        // Outlasts the longest puff, 0.95 seconds, so the smoke has faded before its emitter is
        // destroyed.
        yield return Wait.Seconds(1);
        smoke.Destroy();
        callback();
    }
}
