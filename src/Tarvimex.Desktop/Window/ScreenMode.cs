using SDL;

namespace Tarvimex.Desktop.Window;

/// <summary>A window that can fill its monitor.</summary>
internal interface IFullScreenWindow
{
    bool IsFullScreen { get; }

    void SetFullScreen(bool full);
}

/// <summary>Switches between the window and full screen, and keeps the player's choice for the next start.</summary>
internal sealed class ScreenMode(IFullScreenWindow window, SettingsStore settings)
{
    public const string SettingKey = "fullScreen";

    /// <summary>As the player last left it, or in full screen where the command line asks for it.</summary>
    public void Apply(bool forceFullScreen) => window.SetFullScreen(forceFullScreen || settings.GetInt(SettingKey) == 1);

    public void Switch()
    {
        var full = !window.IsFullScreen;
        window.SetFullScreen(full);
        settings.SetInt(SettingKey, full ? 1 : 0);
    }

    /// <summary>F11, and Alt with either Enter; with Ctrl too it is AltGr, which some layouts type with.</summary>
    public static bool IsSwitchKey(SDL_Keycode key, SDL_Keymod mod)
    {
        var others = mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI);
        return others == 0 && (key == SDL_Keycode.SDLK_F11
            || (key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (mod & SDL_Keymod.SDL_KMOD_ALT) != 0));
    }
}
