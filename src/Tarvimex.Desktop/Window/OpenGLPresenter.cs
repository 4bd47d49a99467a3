using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tarvimex.Desktop.Window;

/// <summary>Draws through Skia's OpenGL back end.</summary>
internal sealed unsafe class OpenGLPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software", "gdi generic", "basic render"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private (int Width, int Height) _size;

    private OpenGLPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext skia)
    {
        _window = window;
        _gl = gl;
        _skia = skia;
    }

    /// <summary>Loading a software driver only to turn it down costs time and memory, so Linux is first asked for a graphics card.</summary>
    public static bool MayBeAccelerated => !OperatingSystem.IsLinux() || new[] { "/dev/dri", "/dev/nvidiactl", "/dev/dxg" }.Any(Path.Exists);

    /// <summary>Must come before the window is made.</summary>
    public static void AskForAttributes() => SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

    /// <param name="failure">Why there is none, when there is none.</param>
    public static OpenGLPresenter? TryCreate(SDL_Window* window, bool onlyIfAccelerated, out string failure)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            failure = SDL_GetError() ?? "no context";
            return null;
        }

        var software = onlyIfAccelerated && IsSoftware();
        using var functions = software ? null : GRGlInterface.Create(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
        {
            // The frame loop keeps the pace itself.
            SDL_GL_SetSwapInterval(0);
            failure = "";
            return new OpenGLPresenter(window, gl, skia);
        }

        failure = software ? "it is not accelerated" : "Skia cannot draw with it";
        SDL_GL_DestroyContext(gl);
        return null;
    }

    public SKCanvas BeginFrame(int width, int height)
    {
        if (_surface is null || _size != (width, height))
        {
            _surface?.Dispose();
            _size = (width, height);
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        _skia.Flush(submit: true);
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    // GLX hands out a pointer for any name at all, and Skia would go on to call EGL's.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static bool IsSoftware()
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        var renderer = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "software";
        return SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
    }
}
