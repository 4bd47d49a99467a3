/*
 * Checks which sounds the music manager really starts, by comparing the driver's record of played
 * sounds after a series of calls, and how the stored "music" and "sound" settings govern them.
 */
using Tarvimex.Game.App.Sound;

namespace Tarvimex.Tests.Game.Toolkit;

public sealed class MusicManagerTests : IDisposable
{
    private readonly TestScreen _screen = new("Toolkit-sound");

    [Fact]
    public void MusicIsNotRestartedButEffectsAre()
    {
        var music = MusicManager.Instance;

        music.MenuMusic();
        music.MenuMusic();
        music.Click();
        music.Click();
        music.DisableMusic();
        music.BattleMusic();
        // Enabling while a search is on must give the battle tune, and the record holds it once
        // although it was also asked for with music disabled.
        music.IsSearching = () => true;
        music.EnableMusic();

        Assert.Equal(["menuMusic", "click", "click", "battleMusic"], _screen.Driver.Sounds);
        Assert.Equal((1, 1), (_screen.Host.App.Settings.GetInt("music"), _screen.Host.App.Settings.GetInt("sound")));
    }

    [Fact]
    public void AnyStoredValueButOneIsOffAndTheLoadingTuneCountsAsASound()
    {
        // Only 1 means on, so 2 silences the loading tune and the gems, while the menu tune
        // follows the separate music setting.
        _screen.Host.App.Settings.SetInt("sound", 2);

        MusicManager.Instance.LoadingMusic();
        MusicManager.Instance.Gems();
        MusicManager.Instance.MenuMusic();

        Assert.Equal(["menuMusic"], _screen.Driver.Sounds);
    }

    public void Dispose() => _screen.Dispose();
}
