/*
 * Checks how the choice between window and full screen is made at the start, switched by key and
 * remembered. A fake window records what ScreenMode asks of it, so no display is needed, while the
 * settings go through a real file in a temporary folder. Apply comes first, as at a start, and
 * Switch after it.
 */
using SDL;
using Tarvimex.Desktop.Window;

namespace Tarvimex.Tests.Desktop;

public sealed class ScreenModeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SettingsFile => _folder["settings.json"];

    /// <summary>
    /// Null leaves the setting unwritten, which gives a window. The command line can only add full
    /// screen: stored 0 with the flag is full, and stored 1 without it stays full.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(1, false, true)]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    public void TheGameStartsAsThePlayerLeftItOrAsTheCommandLineSays(int? stored, bool asked, bool full)
    {
        var settings = new SettingsStore(SettingsFile);
        if (stored is { } value)
            settings.SetInt(ScreenMode.SettingKey, value);
        var window = new FakeWindow();

        new ScreenMode(window, settings).Apply(asked);

        Assert.Equal(full, window.IsFullScreen);
    }

    [Fact]
    public void EachSwitchIsKeptForTheNextStart()
    {
        var window = new FakeWindow();
        var screen = new ScreenMode(window, new SettingsStore(SettingsFile));
        screen.Apply(forceFullScreen: false);

        foreach (var expected in new[] { true, false, true })
        {
            screen.Switch();
            // A new window and a new store on the same file stand for the next start, so the
            // choice must be on disk as soon as Switch returns.
            var next = new FakeWindow();
            new ScreenMode(next, new SettingsStore(SettingsFile)).Apply(forceFullScreen: false);
            Assert.Equal((expected, expected), (window.IsFullScreen, next.IsFullScreen));
        }
    }

    /// <summary>
    /// Shift does not matter to F11, Enter needs an Alt key, and Control rules out both, even
    /// together with Alt.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_NONE, true)]
    [InlineData(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_LSHIFT, true)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT, true)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_RALT, true)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, false)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_RALT, false)]
    [InlineData(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_LCTRL, false)]
    [InlineData(SDL_Keycode.SDLK_F10, SDL_Keymod.SDL_KMOD_NONE, false)]
    public void F11AndAltEnterSwitch(SDL_Keycode key, SDL_Keymod mod, bool switches) =>
        Assert.Equal(switches, ScreenMode.IsSwitchKey(key, mod));

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Begins as a window and keeps the last state requested.
    /// </summary>
    private sealed class FakeWindow : IFullScreenWindow
    {
        public bool IsFullScreen { get; private set; }

        public void SetFullScreen(bool full) => IsFullScreen = full;
    }
}
