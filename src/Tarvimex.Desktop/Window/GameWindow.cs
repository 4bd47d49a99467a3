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
            OpenGLPresenter.AskForAttributes();
            _window = Create(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            presenter = _window is null ? null : OpenGLPresenter.TryCreate(_window, onlyIfAccelerated: renderer == Renderer.Auto);
        }

        if (presenter is null)
        {
            if (_window is not null)
                SDL_DestroyWindow(_window);
            _window = Create(title, width, height, Flags);
        }

        if (_window is null)
            throw Sdl.Failure("no window could be opened");

        _presenter = presenter ?? new CpuPresenter(_window);
        SDL_SetWindowMinimumSize(_window, 640, 360);
        SDL_SetWindowAspectRatio(_window, MostSquare, MostWide);
        SDL_StartTextInput(_window);
    }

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

    // Where the system leaves scaling to the program, a dense screen needs a window of more pixels.
    private static SDL_Window* Create(string title, int width, int height, SDL_WindowFlags flags)
    {
        var scale = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        return SDL_CreateWindow(title, (int)(width * scale), (int)(height * scale), flags);
    }
}
