using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>
/// Pixel memory that is not cleared when it is taken. Skia clears what it allocates itself, which for a large picture is a
/// good part of a millisecond on the thread that asks, while the pictures here are all filled or erased before they are read.
/// </summary>
internal static class PixelMemory
{
    private static readonly SKBitmapReleaseDelegate Free = (pixels, _) => Marshal.FreeHGlobal(pixels);

    /// <summary>Every pixel must be written before the bitmap is read.</summary>
    public static SKBitmap Uncleared(SKImageInfo info)
    {
        var bitmap = new SKBitmap();
        var pixels = Marshal.AllocHGlobal((nint)info.BytesSize64);
        if (!bitmap.InstallPixels(info, pixels, info.RowBytes, Free))
        {
            Marshal.FreeHGlobal(pixels);
            bitmap.Dispose();
            throw new OutOfMemoryException($"No pixels of {info.Width} by {info.Height} could be set up.");
        }

        return bitmap;
    }
}
