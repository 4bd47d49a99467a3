using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class PixelMemoryTests
{
    /// <summary>
    /// A large picture's pixels go back to the system as the picture goes, even after a larger one went before it, rather
    /// than stay behind in the allocator's heaps for the rest of the run.
    /// </summary>
    [Fact]
    public void ALargePicturesPixelsGoBackToTheSystemWithIt()
    {
        using (PixelMemory.Uncleared(new SKImageInfo(2048, 2048)))
        {
        }

        nint pixels;
        using (var picture = PixelMemory.Uncleared(new SKImageInfo(512, 512)))
        {
            pixels = picture.GetPixels();
            Assert.True(IsMapped(pixels));
        }

        Assert.False(IsMapped(pixels));
    }

    // Whether the page that holds the address is mapped at all.
    private static bool IsMapped(nint address)
    {
        var page = address & ~(nint)(Environment.SystemPageSize - 1);
        var resident = new byte[1];
        return PageResidence(page, (nuint)Environment.SystemPageSize, resident) == 0;
    }

    [DllImport("libc.so.6", EntryPoint = "mincore")]
    private static extern int PageResidence(nint address, nuint length, byte[] residence);
}
