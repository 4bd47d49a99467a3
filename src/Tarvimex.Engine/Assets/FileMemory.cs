using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>
/// Memory for a picture's file, outside the managed heap, counted. A file lives as long as its picture, and those of a
/// closed bundle or a past question go only when their pictures are collected: uncounted, they would add up beside a small
/// heap whose oldest part is seldom looked at. <see cref="CalmCollections"/> counts them with it. The collector is not told
/// of them: told, it may start a whole collection in a frame that reads one, most often one that opens a window.
/// </summary>
internal static class FileMemory
{
    private static long _held;

    private static readonly SKDataReleaseDelegate Free = (address, context) =>
    {
        Marshal.FreeHGlobal(address);
        Interlocked.Add(ref _held, -(long)context!);
    };

    /// <summary>The bytes of every file that is not freed yet.</summary>
    public static long Held => Interlocked.Read(ref _held);

    /// <summary>Not cleared: every byte must be written before the file is read.</summary>
    public static SKData Uncleared(long length)
    {
        var address = Marshal.AllocHGlobal((nint)Math.Max(length, 1));
        Interlocked.Add(ref _held, Math.Max(length, 1));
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
