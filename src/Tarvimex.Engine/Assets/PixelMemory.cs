using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>
/// Pixel memory that is not cleared when it is taken. Skia clears what it allocates itself, which for a large picture is a
/// good part of a millisecond on the thread that asks, while the pictures here are all filled or erased before they are read.
/// </summary>
internal static class PixelMemory
{
    private const string CLibrary = "libc.so.6";

    // A large picture's pixels are mapped from the system on their own, and go back to it as they are freed. Cut from the
    // C library's heaps, as that library would do after the first large block is freed, pictures coming and going over a
    // long evening leave the heaps ever larger and full of holes that no trim can give back.
    private const long MappedFrom = 256 << 10;

    private const int ReadAndWrite = 0x3;
    private const int PrivateAndAnonymous = 0x22;

    private static readonly SKBitmapReleaseDelegate Free = (pixels, _) => Marshal.FreeHGlobal(pixels);
    private static readonly SKBitmapReleaseDelegate Unmap = (pixels, length) => UnmapPages(pixels, (nuint)(long)length);

    // The C library of Linux keeps what is freed in its heaps, and gives it back to the system only when asked.
    private static readonly bool CanGiveBack = OperatingSystem.IsLinux() && HasExport("malloc_trim");

    private static readonly bool CanMap = OperatingSystem.IsLinux() && HasExport("mmap") && HasExport("munmap");

    /// <summary>Every pixel must be written before the bitmap is read.</summary>
    public static SKBitmap Uncleared(SKImageInfo info)
    {
        var bitmap = new SKBitmap();
        var length = info.BytesSize64;
        var mapped = CanMap && length >= MappedFrom;
        var pixels = mapped ? MapPages(length) : Marshal.AllocHGlobal((nint)length);
        if (!bitmap.InstallPixels(info, pixels, info.RowBytes, mapped ? Unmap : Free, mapped ? length : null))
        {
            (mapped ? Unmap : Free)(pixels, length);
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

    private static nint MapPages(long length)
    {
        var pixels = MapPages(0, (nuint)length, ReadAndWrite, PrivateAndAnonymous, -1, 0);
        return pixels == -1 ? throw new OutOfMemoryException($"No {length} bytes of pixels could be mapped.") : pixels;
    }

    private static bool HasExport(string name) =>
        NativeLibrary.TryLoad(CLibrary, out var library) && NativeLibrary.TryGetExport(library, name, out _);

    [DllImport(CLibrary, EntryPoint = "malloc_trim")]
    private static extern int TrimHeaps(nuint keep);

    [DllImport(CLibrary, EntryPoint = "mmap")]
    private static extern nint MapPages(nint address, nuint length, int protection, int flags, int file, nint offset);

    [DllImport(CLibrary, EntryPoint = "munmap")]
    private static extern int UnmapPages(nint address, nuint length);
}
