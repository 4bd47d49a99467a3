using SDL;
using static SDL.SDL3;

namespace Tarvimex.Desktop.Window;

/// <summary>SDL, started for as long as this lives.</summary>
internal sealed class Sdl : IDisposable
{
    public Sdl()
    {
        SDL_SetAppMetadata("Tarvimex", null, "tarvimex");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // With no display SDL would fall back on a driver that shows nothing, and the game would seem to hang.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("there is no display to open a window on.");
    }

    public static StartupException Failure(string what) => new($"{what}: {SDL_GetError()}");

    public void Dispose() => SDL_Quit();
}
