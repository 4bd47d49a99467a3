using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvimex.Desktop.Window;

/// <summary>The one window. It stays hidden until its first frame is drawn.</summary>
internal sealed unsafe partial class GameWindow : IFullScreenWindow, IDisposable
{
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    // The shapes of the monitors that the game is made for; in full screen it takes whatever shape its monitor has.
    private const float MostSquare = 5f / 4;
    private const float MostWide = 32f / 9;

    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;
    private bool _isShown;

    public GameWindow(string title, Renderer renderer, int width = 1280, int height = 720)
    {
        IPresenter? presenter = null;
        if (renderer == Renderer.OpenGL || (renderer == Renderer.Auto && OpenGLPresenter.MayBeAccelerated))
        {
            presenter = TryOpenGL(title, width, height, onlyIfAccelerated: renderer == Renderer.Auto, out _window, out var failure);
            if (presenter is null && renderer == Renderer.OpenGL)
                OpenGLRefusal = $"OpenGL cannot be used, so the CPU draws instead: {failure}.";
        }

        if (presenter is null)
            _window = Create(title, width, height, Flags);

        if (_window is null)
            throw Sdl.Failure("no window could be opened");

        _presenter = presenter ?? new CpuPresenter(_window);
        SDL_SetWindowMinimumSize(_window, 640, 360);
        SDL_SetWindowAspectRatio(_window, MostSquare, MostWide);
        SDL_StartTextInput(_window);
    }

    /// <summary>Why OpenGL, which was asked for, does not draw; none when it does or was not asked for.</summary>
    public string? OpenGLRefusal { get; }

    public (int Width, int Height) SizeInPixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return (Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>From SDL's window coordinates to pixels counted from the bottom-left corner.</summary>
    public Vector2 ToPixel(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(_window);
        return new Vector2(x * density, SizeInPixels.Height - (y * density));
    }

    public void SetIcon(Sprite icon)
    {
        using var image = icon.Decode();
        using var pixels = new SKBitmap(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        image.ReadPixels(pixels.Info, pixels.GetPixels());
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    public void Draw(Action<SKCanvas> draw)
    {
        if (!_isShown && SDL_ShowWindow(_window))
        {
            _isShown = true;
            if (IsFullScreen)
                EnterFullScreen();
        }

        var (width, height) = SizeInPixels;
        draw(_presenter.BeginFrame(width, height));
        _presenter.Present();
    }

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static OpenGLPresenter? TryOpenGL(
        string title, int width, int height, bool onlyIfAccelerated, out SDL_Window* window, out string failure)
    {
        using var trap = XErrorTrap.SetFor(SDL_GetCurrentVideoDriver());
        OpenGLPresenter.AskForAttributes();
        window = Create(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
        {
            failure = SDL_GetError() ?? "no window for it";
            return null;
        }

        var presenter = OpenGLPresenter.TryCreate(window, onlyIfAccelerated, out failure);
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        trap?.Sync(display);
        if (trap?.Caught is { } refusal)
        {
            presenter?.Dispose();
            presenter = null;
            failure = $"the X server refused {refusal}";
        }

        // Whatever the server makes of taking the window down is caught as well.
        if (presenter is null)
        {
            SDL_DestroyWindow(window);
            window = null;
            trap?.Sync(display);
        }

        return presenter;
    }

    // Where the system leaves scaling to the program, a dense screen needs a window of more pixels.
    private static SDL_Window* Create(string title, int width, int height, SDL_WindowFlags flags)
    {
        var scale = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        return SDL_CreateWindow(title, (int)(width * scale), (int)(height * scale), flags);
    }
}
