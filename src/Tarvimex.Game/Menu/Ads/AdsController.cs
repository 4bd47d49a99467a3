using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Menu.Ads;

/// <summary>Attached to a scene that has video offers: tells them when a video is ready, and shows it for them.</summary>
public sealed class AdsController : Behaviour
{
    private const double PollSeconds = 5;

    private readonly GameController _game = GameController.Instance;
    private readonly AdsComponent _adsComponent = GameController.Instance.AdsComponent;
    private readonly List<IAdChecker> _adsCheckers = [];
    private Routine? _waitingForAd;

    /// <summary>None in a scene without video offers.</summary>
    public static AdsController? Current => Stage.Current.Find<AdsController>();

    // Works on a copy, and asks about each offer only when its turn comes: calling one may close or remove others.
    private IEnumerable<IAdChecker> LivingCheckers =>
        _adsCheckers.ToArray().Where(checker => checker is not SceneObject { IsDestroyed: true });

    public void AddAdsChecker(IAdChecker checker) => _adsCheckers.Add(checker);

    public void RemoveAdsChecker(IAdChecker checker) => _adsCheckers.Remove(checker);

    /// <summary>After a no, every offer is told as soon as there is a video.</summary>
    public bool IsAdReady(AdProviderType type)
    {
        if (_adsComponent.IsAdReady(type))
            return true;

        GetAdReady(type);
        return false;
    }

    /// <summary>Without a loaded video the caller hears that it was not finished.</summary>
    public void ShowAd(IAdChecker caller)
    {
        _game.KeepConnectionOnPause = true;
        InteractionBlocker.Instance.BlockHard();
        _adsComponent.ShowAd(caller.AdType, finished => AdClosedHandler(caller, finished));
    }

    protected override void OnStarted() => GetAdReady(AdProviderType.AdMob);

    private void GetAdReady(AdProviderType type)
    {
        _waitingForAd?.Stop();
        _waitingForAd = StartRoutine(WaitForAd(type));
    }

    private IEnumerator<Wait> WaitForAd(AdProviderType type)
    {
        while (!_adsComponent.IsAdReady(type))
        {
            _adsComponent.RetryLoading(type);
            yield return Wait.Seconds(PollSeconds);
        }

        AdIsReady();
    }

    private void AdIsReady()
    {
        foreach (var checker in LivingCheckers)
            checker.CheckAd();
    }

    private void AdClosedHandler(IAdChecker caller, bool finished)
    {
        InteractionBlocker.Instance.UnblockHard();
        _game.KeepConnectionOnPause = false;
        foreach (var checker in LivingCheckers.Where(checker => checker.AdType == caller.AdType))
        {
            if (checker == caller)
                checker.AdWatched(finished);
            checker.CheckAd();
        }

        if (finished)
            CountWatchedAd();
    }

    private void CountWatchedAd()
    {
        var total = ++_game.MyPlayerContext.AdsWatchedTotal;
        Application.Current.Settings.SetInt(MyPlayerContext.AdsWatchedTotalSetting, total);
        if (total is 10 or 100)
            Analytics.Report($"ad_watched_{total}");
    }
}
