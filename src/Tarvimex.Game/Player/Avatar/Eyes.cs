/*
 * Draws the eyes into one part and blinks them after random waits of 2 to 10 seconds. New eyes,
 * opening, closing and coming on screen all go through Restart, which draws the look and replaces
 * the blinking routine.
 */
namespace Tarvimex.Game.Player.Avatar;

/// <summary>Blinks every few seconds while the eyes are open.</summary>
public sealed class Eyes(SapionPart part) : Behaviour
{
    private static readonly EyesLook[] Blink = [EyesLook.HalfClosed, EyesLook.Closed, EyesLook.HalfClosed];

    private IReadOnlyList<Cutout> _eyes = [];
    private EyesLook _restingLook;
    private bool _isOpen;

    /// <param name="isFight">In a fight the eyes rest on the opponent.</param>
    public void SetEyes(IReadOnlyList<Cutout> eyes, bool isFight)
    {
        (_eyes, _restingLook) = (eyes, isFight ? EyesLook.Turned : EyesLook.Open);
        OpenEyes();
    }

    public void OpenEyes() => Restart(open: true);

    public void CloseEyes() => Restart(open: false);

    protected override void OnShown() => Restart(_isOpen);

    private void Restart(bool open)
    {
        _isOpen = open;
        // Without this, each restart would add another blinking loop, and an old one could reopen
        // eyes that were just closed.
        StopAllRoutines();
        if (_eyes.Count == 0)
            return;

        Show(open ? _restingLook : EyesLook.Closed);
        if (open && IsShown)
            StartRoutine(Blinking());
    }

    private IEnumerator<Wait> Blinking()
    {
        while (true)
        {
            yield return Wait.Seconds(Application.Current.Platform.Random.Between(2, 10));
            foreach (var look in Blink)
            {
                Show(look);
                yield return Wait.NextFrame;
            }

            Show(_restingLook);
        }
    }

    /// <summary>
    /// The look's number is the index, so the list must follow the enum's order.
    /// </summary>
    private void Show(EyesLook look) => part.Show(_eyes[(int)look]);
}
