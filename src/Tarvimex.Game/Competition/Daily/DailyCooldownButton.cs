namespace Tarvimex.Game.Competition.Daily;

/// <summary>Counts down to the next round. A tap slides out the offer to skip the wait for gems.</summary>
public sealed class DailyCooldownButton : Node
{
    private const float ConfirmationSpeed = 6;
    private const float ConfirmationUpPos = 128;

    private readonly ActionButton _timeLeft = new ActionButton(Theme.Dusk).Named("dailyCooldown").Stretched();
    private readonly ActionButton _gems = new ActionButton(Theme.Green).Named("dailySkip").Inset(14);
    private readonly Shape _confirmationRt;
    private bool _confirmationIsUp;
    private Routine? _confirmationRoutine;

    public DailyCooldownButton(Action skip)
    {
        _confirmationRt = Ui.Panel(Theme.Night, Theme.LargeRadius).Stretched().Containing(_gems).Hidden();
        _gems.SetIcon(Art.Get("gemGlow"));
        _gems.Clicked += skip;
        _timeLeft.SetIcon(Art.Get("dailyHourglass"));
        _timeLeft.Label.FontSize = 46;
        _timeLeft.Clicked += MoveConfirmation;
        this.Containing(_confirmationRt, _timeLeft);
    }

    /// <param name="cooldown">The end of the wait on the server's clock.</param>
    /// <param name="skipPrice">In gems; without one the wait cannot be skipped.</param>
    public void Init(long cooldown, int? skipPrice, Action onTimerEnd)
    {
        StopAllRoutines();
        (_confirmationRt.Y, _confirmationRt.Active, _confirmationIsUp) = (0, false, false);
        (_gems.Label.Text, _timeLeft.BlocksInput) = (Texts.Format("dailySkip", $"{skipPrice}"), skipPrice is not null);
        StartRoutine(DailyCountdown.Until(cooldown, seconds => _timeLeft.Label.Text = Durations.Clock(seconds), onTimerEnd));
    }

    public void MoveConfirmation()
    {
        if (_confirmationRoutine is { IsRunning: true })
            return;

        _confirmationRt.Active = true;
        _confirmationRoutine = Tween(
            ConfirmationSpeed,
            t => _confirmationRt.Y = ConfirmationUpPos * (_confirmationIsUp ? 1 - t : t),
            () => _confirmationRt.Active = _confirmationIsUp = !_confirmationIsUp);
    }
}
