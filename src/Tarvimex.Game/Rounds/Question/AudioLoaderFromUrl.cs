namespace Tarvimex.Game.Rounds;

public static class AudioLoaderFromUrl
{
    /// <param name="callback">Called once, in a later frame, with the clip or none. Its owner may be gone by then.</param>
    public static void LoadAudioFromUrl(string? url, Action<AudioClip?> callback) =>
        MediaDownload.Start(url, bytes => AudioClip.FromOgg("question", bytes), (clip, error) =>
        {
            if (clip is null)
                Log.Info($"DownloadAudioClip ERROR: {error}");
            callback(clip);
        });
}
