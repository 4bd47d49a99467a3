namespace Tarvimex.Game.Menu.Ads;

/// <summary>What the game needs of an advertising service. Its events may come on any thread.</summary>
public interface IRewardedVideo
{
    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    /// <summary>With the reward's amount and type, before <see cref="Closed"/>.</summary>
    event Action<int, string>? Rewarded;

    event Action? Closed;

    bool IsLoaded { get; }

    void Load();

    /// <summary>Uses up the loaded video.</summary>
    void Show();
}
