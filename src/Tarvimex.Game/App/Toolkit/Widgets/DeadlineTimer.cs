namespace Tarvimex.Game.App.Toolkit;

public static class DeadlineTimer
{
    /// <summary>Between tries, while the server names an end that has passed.</summary>
    private const float RetrySeconds = 5;

    /// <summary>Counts down on a label to a deadline that the server is then asked about again.</summary>
    public static IEnumerator<Wait> RunTimer(Label label, int seconds, Action ended)
    {
        if (seconds <= 0)
            yield return Wait.Seconds(RetrySeconds);

        for (; seconds > 0; seconds--)
        {
            label.Text = Durations.DaysOrClock(seconds);
            yield return Wait.Seconds(1);
        }

        ended();
    }
}
