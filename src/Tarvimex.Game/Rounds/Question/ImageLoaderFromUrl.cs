using Tarvimex.Game.Network;

namespace Tarvimex.Game.Rounds;

public static class ImageLoaderFromUrl
{
    private const long MaxPixels = 3072 * 2048;

    /// <param name="callback">
    /// Called once, in a later frame, with the picture or none. Its owner may be gone by then. The picture's pixels are
    /// decoded by then, off the main thread, so that the frame that shows it need not.
    /// </param>
    public static void LoadImageFromUrl(string? url, Action<Sprite?> callback) => MediaDownload.Start(
        url,
        bytes => Sprite.FromEncoded("question", bytes, MaxPixels),
        (picture, error) =>
        {
            if (picture is null)
                Report($"URL: {url}; ERROR: {error}");
            callback(picture);
        },
        Application.Current.State<PixelCache>().DecodeAhead);

    private static void Report(string failure)
    {
        Log.Info(failure);
        ConnectionController.Instance.SendExceptionReport(failure, null);
    }
}
