/*
 * Checks the conversion between world units and map pixels, and the folding of places beyond the
 * map's edges. The world has its origin in the middle with y upwards, while the 16384 by 10682
 * pixels count from the top left with y downwards.
 */
using Tarvimex.Game.Rounds.Map;

namespace Tarvimex.Tests.Game.Rounds.Map;

public sealed class MapRoundProjectionTests
{
    /// <summary>
    /// For example, 20.475 / 81.9 is a quarter right of the middle: 0.75 * 16384 = 12288.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 8192, 5341)]
    [InlineData(-40.95f, 26.7f, 0, 0)]
    [InlineData(40.95f, -26.7f, 16384, 10682)]
    [InlineData(20.475f, 13.35f, 12288, 2670.5f)]
    [InlineData(-8.19f, -5.34f, 6553.6f, 6409.2f)]
    public void ConvertsBothWays(float worldX, float worldY, float pixelX, float pixelY)
    {
        var (world, pixel) = (new Vector2(worldX, worldY), new Vector2(pixelX, pixelY));

        Assert.InRange(Vector2.Distance(pixel, CoordinatesConverter.ConvertWorldToMiller(world, MapInfo.WorldSize)), 0, 0.01f);
        Assert.InRange(Vector2.Distance(world, CoordinatesConverter.ConvertMillerToWorld(pixel, MapInfo.WorldSize)), 0, 0.0001f);
    }

    /// <summary>
    /// 49.14 is 0.6 widths east, which folds to 0.4 west: 0.1 * 16384 = 1638.4.
    /// </summary>
    [Theory]
    [InlineData(49.14f, 0, 1638.4f, 5341)]
    [InlineData(-49.14f, 0, 14745.6f, 5341)]
    [InlineData(40.95f, 30, 16384, 0)]
    [InlineData(-40.95f, -30, 0, 10682)]
    public void APlaceOffTheCentralCopyIsFoldedSidewaysAndClampedVertically(float worldX, float worldY, float pixelX, float pixelY)
    {
        var pixel = CoordinatesConverter.ConvertWorldToMiller(MapCopies.Folded(new Vector2(worldX, worldY)), MapInfo.WorldSize);

        Assert.InRange(Vector2.Distance(new Vector2(pixelX, pixelY), pixel), 0, 0.01f);
    }
}
