/*
 * Presents frames without a GPU: BeginFrame returns a Skia canvas the size of the window's
 * surface, and Present shows what was drawn on it. The Skia surface is kept between frames and
 * rebuilt when SDL's surface changes. Present relies on a BeginFrame before it.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvimex.Desktop.Window;

/// <summary>Draws straight into the window's own pixels, or into a copy where their format is not one of Skia's.</summary>
internal sealed unsafe class CpuPresenter : IPresenter
{
    private readonly SDL_Window* _window;
    private SKSurface? _surface;
    private (nint Pixels, int Width, int Height) _target;
    private bool _drawsInPlace;

    public CpuPresenter(SDL_Window* window)
    {
        _window = window;

        // X11 takes pixels as they are; going through a texture would bring software OpenGL back in.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    private SDL_Surface* Target => SDL_GetWindowSurface(_window) is var target && target is not null
        ? target
        : throw Sdl.Failure("the window cannot be drawn on");

    public SKCanvas BeginFrame(int width, int height)
    {
        var target = Target;
        // SDL replaces its surface when the window is resized, so a Skia surface over the old
        // pixels must not be drawn on again; address and size together reveal the change.
        if (_surface is null || _target != (target->pixels, target->w, target->h))
        {
            _surface?.Dispose();
            _target = (target->pixels, target->w, target->h);
            // On a little-endian machine both formats lie in memory as blue, green, red and a
            // fourth byte, which is Skia's Bgra8888.
            _drawsInPlace = target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
            var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = _drawsInPlace ? SKSurface.Create(info, target->pixels, target->pitch) : SKSurface.Create(info);
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        if (!_drawsInPlace)
        {
            // Only the separate copy needs converting to the window's format; pixels drawn in
            // place are already there.
            var target = Target;
            using var drawn = _surface!.PeekPixels();
            SDL_ConvertPixels(
                drawn.Width, drawn.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, drawn.GetPixels(), drawn.RowBytes,
                target->format, target->pixels, target->pitch);
        }

        SDL_UpdateWindowSurface(_window);
    }

    public void Dispose() => _surface?.Dispose();
}
