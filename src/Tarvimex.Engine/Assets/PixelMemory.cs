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

    private const string CLibrary = "libc.so.6";

    // The C library of Linux keeps what is freed in its heaps, and gives it back to the system only when asked.
    private static readonly bool CanGiveBack = OperatingSystem.IsLinux() && HasExport("malloc_trim");

    // Blocks at least this large are mapped from the system on their own, and handed back as they are freed.
    private const int MappedFrom = 256 << 10;

    private const int MmapThreshold = -3;

    /// <summary>
    /// Left to itself, that library raises the size from which it maps a block on its own to the largest block freed so far,
    /// up to 32 MB: after the first large picture goes, every later one is cut from its heaps, and a long evening of pictures
    /// coming and going leaves them ever larger and more full of holes. A fixed size keeps pictures out of them.
    /// </summary>
    static PixelMemory()
    {
        if (OperatingSystem.IsLinux() && HasExport("mallopt"))
            SetOption(MmapThreshold, MappedFrom);
    }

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

    /// <summary>
    /// Hands the memory that freed pictures left in the allocator's heaps back to the system, where that has to be asked for:
    /// otherwise a long run would keep the most that it ever needed at once. It walks every heap, so not on the main thread.
    /// </summary>
    /// <returns>Whether any was given back.</returns>
    public static bool GiveBack() => CanGiveBack && TrimHeaps(0) == 1;

    private static bool HasExport(string name) =>
        NativeLibrary.TryLoad(CLibrary, out var library) && NativeLibrary.TryGetExport(library, name, out _);

    [DllImport(CLibrary, EntryPoint = "malloc_trim")]
    private static extern int TrimHeaps(nuint keep);

    [DllImport(CLibrary, EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
