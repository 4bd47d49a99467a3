namespace Tarvimex.Game.Competition.Daily;

/// <summary>Begins or continues a round, or opens the result. Its message is markup, for the price in energy.</summary>
public sealed class DailyBeginButton : ActionButton
{
    private Routine? _countdown;

    public DailyBeginButton()
        : base(Theme.Green)
    {
        Label.Rich().FontSize = 46;
        (Name, GreysWhenDisabled) = ("dailyBegin", false);
    }

    /// <param name="cooldown">Unless negative, a time on the server's clock that is counted down to above the message.</param>
    public void Init(string message, double cooldown = -1, Action? onTimerEnd = null)
    {
        _countdown?.Stop();
        Label.Text = message;
        if (cooldown < 0)
            return;

        _countdown = StartRoutine(
            DailyCountdown.Until((long)cooldown, seconds => Label.Text = $"{Durations.Clock(seconds)}\n{message}", onTimerEnd));
    }
}
