/*
 * Turns SDL's queued events into calls on the application, its input, the window and the screen
 * mode. The frame loop calls HandlePending at the start of each pass, which empties the queue
 * through Handle, and key presses go on to HandleKey. While the application is paused the loop
 * blocks in Await, which takes no event off the queue, so the one that woke it is still there for
 * the next HandlePending.
 */
using SDL;
using static SDL.SDL3;

namespace Tarvimex.Desktop.Window;

/// <summary>Tells the application what happens to the window: the mouse, the keyboard, minimising and closing.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, ScreenMode screen, Application application)
{
    /// <summary>From any thread: the same as closing the window.</summary>
    public static void RequestQuit()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        // SDL copies the event into its queue, so a local will do, and its arrival also wakes a
        // loop sleeping in Await.
        SDL_PushEvent(&quit);
    }

    public void HandlePending()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
    }

    /// <summary>Sleeps until something happens.</summary>
    public void Await() => SDL_WaitEvent(null);

    /// <summary>
    /// Null means that no key is reported; typed letters arrive as text input events instead.
    /// </summary>
    private static Key? ToKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        _ => null,
    };

    // SDL gives Latin key codes under a Cyrillic layout too, so these work there as well.
    private static Key? ToShortcut(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_A => Key.SelectAll,
        SDL_Keycode.SDLK_C => Key.Copy,
        SDL_Keycode.SDLK_X => Key.Cut,
        SDL_Keycode.SDLK_V => Key.Paste,
        _ => ToKey(key),
    };

    private void Handle(SDL_Event e)
    {
        var input = application.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                application.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                application.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                application.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                // The saved setting stays as it was, since only ScreenMode.Switch writes it.
                window.Follow(e.Type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.ReportMove(window.ToPixel(e.motion.x, e.motion.y));
                break;
            // A held pointer keeps its last place, so a drag may cross the edge; otherwise (-1,
            // -1) puts it outside the window, whose pixels count from 0.
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !input.Pointer.IsHeld:
                input.ReportMove(-Vector2.One);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                // The move goes first, so that the button acts where the event happened and not
                // where the last motion ended.
                input.ReportMove(window.ToPixel(e.button.x, e.button.y));
                input.ReportButton(e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.ReportWheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.ReportText(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                HandleKey(e.key);
                break;
        }
    }

    private void HandleKey(SDL_KeyboardEvent e)
    {
        // Alt+Enter is not also an Enter for the game.
        if (ScreenMode.IsSwitchKey(e.key, e.mod))
        {
            // Holding the key would otherwise flip the mode back and forth; repeats are still
            // swallowed here, so none reaches the game as Enter.
            if (!e.repeat)
                screen.Switch();
            return;
        }

        // Some systems report AltGr, which types letters, as Ctrl and Alt.
        var isShortcut = (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 && (e.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // Ctrl+C gives Copy, while Ctrl+Alt+C goes to ToKey, gets null and reports nothing. Held
        // arrows or Backspace repeat, but Escape and Enter count once per press.
        if ((isShortcut ? ToShortcut(e.key) : ToKey(e.key)) is { } key && !(e.repeat && key is Key.Escape or Key.Enter))
            application.Input.ReportKey(key, shift: (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
    }
}
