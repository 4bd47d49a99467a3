namespace Tarvimex.Game.Menu.Ads.StandIns;

/// <summary>Stands in for an advertising service: its one video is a placard that runs for a few seconds.</summary>
public sealed class PlacardVideo : IRewardedVideo
{
    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action<int, string>? Rewarded;

    public event Action? Closed;

    /// <summary>While this is off, loading fails.</summary>
    public bool IsAvailable { get; set; } = true;

    public bool IsLoaded { get; private set; }

    public void Load() => Application.Current.MainThread.Post(() =>
    {
        IsLoaded = IsAvailable;
        if (IsLoaded)
            Loaded?.Invoke();
        else
            FailedToLoad?.Invoke("no video is on offer");
    });

    public void Show()
    {
        IsLoaded = false;
        Opening?.Invoke();
        var placard = new Placard(ended: () => Rewarded?.Invoke(1, "view"));
        var window = new StandInWindow("videoTitle", "videoStandIn", placard, () => Closed?.Invoke());
        placard.Collect.Clicked += window.Close;
        window.Open();
    }
}
