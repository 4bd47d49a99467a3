using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>
/// Memory for a picture's file, outside the managed heap, that the collector is told of. A file lives as long as its
/// picture, and those of a closed bundle or a past question go only when their pictures are collected: untold, the collector
/// would see a small heap and seldom look at its oldest part, while their files added up beside it.
/// </summary>
internal static class FileMemory
{
    private static readonly SKDataReleaseDelegate Free = (address, context) =>
    {
        Marshal.FreeHGlobal(address);
        GC.RemoveMemoryPressure((long)context!);
    };

    /// <summary>Not cleared: every byte must be written before the file is read.</summary>
    public static SKData Uncleared(long length)
    {
        var address = Marshal.AllocHGlobal((nint)Math.Max(length, 1));
        GC.AddMemoryPressure(Math.Max(length, 1));
        return SKData.Create(address, (int)length, Free, Math.Max(length, 1));
    }

    public static SKData Copy(byte[] bytes)
    {
        var data = Uncleared(bytes.Length);
        bytes.CopyTo(Writable(data));
        return data;
    }

    /// <summary>For the one who has just made it, before anybody else reads it.</summary>
    public static Span<byte> Writable(SKData data)
    {
        var contents = data.AsSpan();
        return MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(contents), contents.Length);
    }
}
