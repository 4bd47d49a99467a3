namespace Tarvimex.Game.Network;

public static class TimeGetter
{
    /// <summary>This machine's Unix time in milliseconds.</summary>
    public static long SystemTime => Application.Current.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Seconds left until a Unix time in milliseconds on the game server's clock; negative once it has passed.</summary>
    public static float GetTimeDiff(long timerEnd) => (timerEnd - SystemTime - ConnectionController.Instance.Timediff) / 1000f;
}
