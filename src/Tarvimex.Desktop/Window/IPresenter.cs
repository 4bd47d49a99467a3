using SkiaSharp;

namespace Tarvimex.Desktop.Window;

/// <summary>Gets drawings onto a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The canvas for the next frame, of the window's size in pixels.</summary>
    SKCanvas BeginFrame(int width, int height);

    void Present();
}
