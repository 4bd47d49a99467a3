using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class PixelMemoryTests
{
    /// <summary>
    /// A large picture's pixels are mapped from the system on their own even after a larger one was freed, so that they go
    /// back to it as they are freed rather than stay behind in the allocator's heaps for the rest of the run.
    /// </summary>
    [Fact]
    public void ALargePictureIsMappedOnItsOwnAfterALargerOneWent()
    {
        using (PixelMemory.Uncleared(new SKImageInfo(2048, 2048)))
        {
        }

        using var smaller = PixelMemory.Uncleared(new SKImageInfo(512, 512));

        Assert.True(IsMappedOnItsOwn(smaller.GetPixels()));
    }

    // The C library marks a block that it mapped on its own in the size word before it.
    private static bool IsMappedOnItsOwn(nint block) => (Marshal.ReadInt64(block - 8) & 2) != 0;
}
