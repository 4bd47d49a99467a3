using Tarvimex.Game.Network;

namespace Tarvimex.Game.Competition.Daily;

internal static class DailyCountdown
{
    /// <summary>A routine that reports each change of the whole seconds left until a time on the server's clock.</summary>
    public static IEnumerator<Wait> Until(long deadline, Action<long> show, Action? ended = null)
    {
        for (var shown = -1L; TimeGetter.GetTimeDiff(deadline) is var left and > 0;)
        {
            if (shown != (long)left)
                show(shown = (long)left);
            yield return Wait.NextFrame;
        }

        show(0);
        ended?.Invoke();
    }
}
