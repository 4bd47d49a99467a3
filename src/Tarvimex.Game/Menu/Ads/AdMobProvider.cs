/*
 * Turns the events of a rewarded video into a single yes or no for whoever asked to show it.
 * Initialize subscribes and requests the first video; Show keeps the callback, and the reward flag
 * is cleared on opening and set by a reward. Closing requests the next video and posts the answer
 * to the main thread. A failed load is only noted, and waits for RetryLoading.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Sound;

namespace Tarvimex.Game.Menu.Ads;

/// <summary>Keeps one rewarded video loaded, and the music quiet while it plays.</summary>
public sealed class AdMobProvider(IRewardedVideo rewardBasedVideo) : IAdProvider
{
    private readonly MainThreadQueue _mainThread = Application.Current.MainThread;
    private Action<bool>? _watchedCallback;
    /// <summary>
    /// Written in the video's event handlers but read on the main thread, hence volatile.
    /// </summary>
    private volatile bool _rewarded;
    private volatile bool _loadFailed;

    public void Initialize()
    {
        // Subscribing comes before the request, so that no outcome of the first load is missed.
        rewardBasedVideo.Loaded += () => Report("loaded");
        rewardBasedVideo.FailedToLoad += FailedToLoadHandler;
        rewardBasedVideo.Opening += OpeningHandler;
        rewardBasedVideo.Rewarded += RewardedHandler;
        rewardBasedVideo.Closed += ClosedHandler;
        RequestVideo();
    }

    public bool IsAdLoaded() => rewardBasedVideo.IsLoaded;

    public void Show(Action<bool> callback)
    {
        if (!IsAdLoaded())
        {
            callback(false);
            return;
        }

        _watchedCallback = callback;
        rewardBasedVideo.Show();
    }

    public void RetryLoading()
    {
        if (_loadFailed)
            RequestVideo();
    }

    // A search or a fight has music of its own, which this would play over.
    private static void ResumeMenuMusic()
    {
        if (!MusicManager.Instance.IsSearching() && SceneLoader.CurrentScene != KVScene.Fight)
            MusicManager.Instance.MenuMusic();
    }

    private void RequestVideo()
    {
        // Cleared before loading starts, so that a failure reported during the call isn't
        // overwritten.
        _loadFailed = false;
        rewardBasedVideo.Load();
    }

    private void FailedToLoadHandler(string message)
    {
        Report($"failed to load: {message}");
        _loadFailed = true;
    }

    private void OpeningHandler()
    {
        // A reward from the previous video must not count for this one.
        _rewarded = false;
        _mainThread.Post(() => MusicManager.Instance.StopMenuMusic());
    }

    private void RewardedHandler(int amount, string type)
    {
        Report($"rewarded with {amount} {type}");
        _rewarded = true;
    }

    private void ClosedHandler()
    {
        Report("closed");
        RequestVideo();
        _mainThread.Post(() =>
        {
            ResumeMenuMusic();
            _watchedCallback?.Invoke(_rewarded);
            _watchedCallback = null;
        });
    }

    private void Report(string what) => _mainThread.Post(() => Log.Info($"Rewarded video {what}"));
}
