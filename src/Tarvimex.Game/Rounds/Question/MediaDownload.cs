namespace Tarvimex.Game.Rounds;

/// <summary>Fetches and decodes one file of a question, within limits on time and size, both off the main thread.</summary>
internal static class MediaDownload
{
    private const float MaxSeconds = 30;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Runs on the root, so that <paramref name="ended"/> is called exactly once whatever becomes of the scene.</summary>
    /// <param name="ended">Gets the result, or the reason why there is none.</param>
    /// <param name="ahead">Started on the main thread with a result, which waits for it: such as decoding a picture's pixels.</param>
    public static void Start<T>(string? url, Func<byte[], T> decode, Action<T?, string?> ended, Func<T, Task>? ahead = null)
        where T : class =>
        Stage.Current.Root.StartRoutine(Download(url, decode, ended, ahead));

    private static IEnumerator<Wait> Download<T>(string? url, Func<byte[], T> decode, Action<T?, string?> ended, Func<T, Task>? ahead)
        where T : class
    {
        using var request = new WebRequest(url, App.Loading.DownloadLimits.MediaBytes, Patience);

        // Decoded on the heels of the download, so that both are done by the frame that sees the download done.
        var decoding = Application.Current.Background.Run(async () =>
            await request.Answer is ({ } bytes, _) ? Decode(bytes, decode) : (null, request.Error));
        var deadline = Time.Now + MaxSeconds;
        yield return Wait.NextFrame;
        yield return Wait.Until(() => decoding.IsCompleted || Time.Now >= deadline);

        var (result, error) = decoding.IsCompleted ? decoding.Result : (null, $"Not finished after {MaxSeconds} seconds");
        if (result is not null && ahead?.Invoke(result) is { IsCompleted: false } made)
            yield return Wait.Until(() => made.IsCompleted);

        ended(result, error);
    }

    private static (T? Result, string? Error) Decode<T>(byte[] bytes, Func<byte[], T> decode) where T : class
    {
        try
        {
            return (decode(bytes), null);
        }
        catch (InvalidDataException e)
        {
            return (null, e.Message);
        }
    }
}
