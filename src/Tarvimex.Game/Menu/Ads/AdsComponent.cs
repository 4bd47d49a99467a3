namespace Tarvimex.Game.Menu.Ads;

/// <summary>Holds the providers of rewarded videos for the whole run.</summary>
public sealed class AdsComponent
{
    private readonly MainThreadQueue _mainThread = Application.Current.MainThread;
    private readonly Dictionary<AdProviderType, IAdProvider> _adProviders;

    public AdsComponent(IRewardedVideo video)
    {
        _adProviders = new() { [AdProviderType.AdMob] = new AdMobProvider(video) };
        _adProviders[AdProviderType.AdMob].Initialize();
    }

    public bool IsAdReady(AdProviderType type) => _adProviders[type].IsAdLoaded();

    public void RetryLoading(AdProviderType type) => _adProviders[type].RetryLoading();

    /// <param name="callback">Hears on the main thread whether the video was watched to its end.</param>
    public void ShowAd(AdProviderType type, Action<bool> callback) =>
        _adProviders[type].Show(finished => _mainThread.Post(() => callback(finished)));
}
