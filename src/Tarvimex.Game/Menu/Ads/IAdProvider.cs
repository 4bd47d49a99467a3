namespace Tarvimex.Game.Menu.Ads;

public enum AdProviderType
{
    AdMob,
}

/// <summary>One source of rewarded videos.</summary>
public interface IAdProvider
{
    /// <summary>Also starts loading a video.</summary>
    void Initialize();

    bool IsAdLoaded();

    /// <param name="callback">Called once, with whether the video was watched to its end.</param>
    void Show(Action<bool> callback);

    /// <summary>Asks for a video again if the last request failed.</summary>
    void RetryLoading();
}
