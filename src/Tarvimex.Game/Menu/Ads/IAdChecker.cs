namespace Tarvimex.Game.Menu.Ads;

/// <summary>An offer that rewards the player for a video. It registers with the scene's <see cref="AdsController"/>.</summary>
public interface IAdChecker
{
    AdProviderType AdType { get; set; }

    /// <summary>Time to look again whether a video is ready.</summary>
    void CheckAd();

    /// <summary>How the video that this offer asked for has ended.</summary>
    void AdWatched(bool finished);
}
