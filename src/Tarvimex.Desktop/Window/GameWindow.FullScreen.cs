using SDL;
using static SDL.SDL3;

namespace Tarvimex.Desktop.Window;

// Borderless full screen on the window's own monitor.
internal sealed unsafe partial class GameWindow
{
    private SDL_Rect _windowed;

    // Where no window manager makes a full-screen window fill its monitor, the window is made to cover it instead.
    private bool _covers;

    public bool IsFullScreen { get; private set; }

    /// <summary>Leaving full screen puts the window back where it was, at its size. A window not shown yet takes it on showing.</summary>
    public void SetFullScreen(bool full)
    {
        if (full == IsFullScreen)
            return;

        IsFullScreen = full;
        if (!_isShown)
            return;
        if (full)
            EnterFullScreen();
        else
            LeaveFullScreen();
    }

    /// <summary>The system may take the window in or out of full screen itself, as by a key of its own.</summary>
    public void Follow(bool full)
    {
        if (_isShown && !_covers)
            IsFullScreen = full;
    }

    private void EnterFullScreen()
    {
        fixed (SDL_Rect* windowed = &_windowed)
        {
            SDL_GetWindowPosition(_window, &windowed->x, &windowed->y);
            SDL_GetWindowSize(_window, &windowed->w, &windowed->h);
        }

        SDL_SetWindowAspectRatio(_window, 0, 0);
        SDL_SetWindowFullscreenMode(_window, null);
        if (SDL_SetWindowFullscreen(_window, true))
            SDL_SyncWindow(_window);
        var monitor = Monitor();
        if (SizeOnScreen() == (monitor.w, monitor.h))
            return;

        SDL_SetWindowFullscreen(_window, false);
        SDL_SyncWindow(_window);
        _covers = true;
        SDL_SetWindowBordered(_window, false);
        Place(monitor);
    }

    private void LeaveFullScreen()
    {
        if (_covers)
            SDL_SetWindowBordered(_window, true);
        else
            SDL_SetWindowFullscreen(_window, false);
        _covers = false;
        SDL_SyncWindow(_window);
        SDL_SetWindowAspectRatio(_window, MostSquare, MostWide);
        Place(_windowed);
    }

    private void Place(SDL_Rect rect)
    {
        SDL_SetWindowSize(_window, rect.w, rect.h);
        SDL_SetWindowPosition(_window, rect.x, rect.y);
        SDL_SyncWindow(_window);
    }

    private (int Width, int Height) SizeOnScreen()
    {
        int width, height;
        SDL_GetWindowSize(_window, &width, &height);
        return (width, height);
    }

    private SDL_Rect Monitor()
    {
        SDL_Rect bounds;
        if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window), &bounds))
            (bounds.w, bounds.h) = SizeOnScreen();
        return bounds;
    }
}
