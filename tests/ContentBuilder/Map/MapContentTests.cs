/*
 * Checks the map projection against worked-out points, then the installed tiles against known
 * places and borders, and saves sheets of the map with the question positions marked. The
 * projection turns latitude and longitude into map pixels, and BuiltMap reads or draws the tiles
 * at those pixels, so an error in either can show up as a wrong colour.
 */
using SkiaSharp;
using Tarvimex.ContentBuilder.Core;
using Tarvimex.ContentBuilder.Map;

namespace Tarvimex.Tests.ContentBuilder.Map;

/// <summary>
/// One BuiltMap is shared by the tests of this class, so the map bundle is read into memory just
/// once.
/// </summary>
public sealed class MapContentTests(BuiltMap map) : IClassFixture<BuiltMap>
{
    // Worked out with y = 1.25 ln tan(45° + 0.4 latitude).
    [Theory]
    [InlineData(0, 0, 8192, 5341)]
    [InlineData(51.5074, -0.1278, 8186.18, 2763.94)]
    [InlineData(-33.8688, 151.2093, 15073.70, 6943.29)]
    [InlineData(-54.8, -68.3, 5083.59, 8121.43)]
    [InlineData(85, -180, 0, 2.15)]
    public void PlacesAndPixelsConvertBothWays(double latitude, double longitude, float x, float y)
    {
        var place = MapProjection.ToPlace(new Vector2(x, y));

        // The table is rounded to hundredths of a pixel, so equality is asked only within 0.02
        // pixels. The 0.001 degrees allowed below are about 0.05 pixels of longitude.
        Assert.InRange(Vector2.Distance(MapProjection.ToPixel(latitude, longitude), new Vector2(x, y)), 0, 0.02);
        Assert.Equal(latitude, place.Latitude, tolerance: 0.001);
        Assert.Equal(longitude, place.Longitude, tolerance: 0.001);
    }

    [Theory]
    [InlineData("Kansas", 38.5, -98, true)]
    [InlineData("Alice Springs", -23.7, 133.9, true)]
    [InlineData("Chukotka, west of the date line", 67, 179.99, true)]
    [InlineData("Chukotka, east of the date line", 67, -179.99, true)]
    [InlineData("Antarctica at the map's edge", -84.9, 20, true)]
    [InlineData("the Atlantic level with Chukotka", 67, -5, false)]
    [InlineData("the Atlantic level with Fiji", -16.5, -20, false)]
    [InlineData("the Caspian Sea", 39, 51, false)]
    [InlineData("Lake Victoria", -1.4, 32.8, false)]
    public void EveryLevelShowsLandAndWaterWhereTheyAre(string place, double latitude, double longitude, bool isLand)
    {
        var style = new Sources(Repository.Root).Json<MapStyle>(MapStyle.File);
        // Land may have any palette or fixed colour, water the sea colour or a shallow one. The
        // match is exact, so the places must lie clear of blended edges.
        string[] expected = isLand ? [.. style.Palette, .. style.FixedColors.Values] : [style.Sea, .. style.Shallows];

        // Draw picks a level with Single, so each of these scales has to be in the map's
        // description.
        foreach (var scale in new[] { 1, 2, 4, 8 })
        {
            var color = map.ColorAt(MapProjection.ToPixel(latitude, longitude), scale);
            Assert.True(expected.Select(SKColor.Parse).Contains(color), $"{place} is {color} at scale {scale}");
        }
    }

    [Fact]
    public void ColoursChangeAtBordersAndNowhereElse()
    {
        var (kyiv, crimea) = (ColorAt(50.4, 30.5), ColorAt(45.2, 34.2));
        // Points in Poland, Belarus, Russia, Romania and Hungary, in that order. They may share a
        // colour with each other but not with Kyiv.
        SKColor[] neighbours = [ColorAt(52.2, 21), ColorAt(53.9, 27.6), ColorAt(55.7, 37.6), ColorAt(46, 25), ColorAt(47, 19.5)];

        Assert.Equal(kyiv, crimea);
        Assert.DoesNotContain(kyiv, neighbours);

        SKColor ColorAt(double latitude, double longitude) => map.ColorAt(MapProjection.ToPixel(latitude, longitude));
    }

    [Fact]
    public void SavesSheetsOfTheMap()
    {
        var world = SKRect.Create(MapProjection.Width, MapProjection.Height);
        var shipped = new BuiltBundle(Path.Combine(Repository.Streaming, "maplow"));
        Assert.Equal(["map-left-part", "map-right-part"], shipped.Names);

        Sheet.Save("map", [8], columns: 1, world, (canvas, scale) =>
        {
            map.Draw(canvas, scale);
            // Draw works in full-size map pixels at scale 8 too, so the question coordinates can
            // be used as they are.
            MarkQuestions(canvas);
        });
        Sheet.Save("map-low", shipped, columns: 2, new SKSize(1024, 1335));

        // The Aegean, the Great Lakes, and Chukotka across the date line.
        Vector2[] closeUps = [MapProjection.ToPixel(40, 25), MapProjection.ToPixel(45, -84), MapProjection.ToPixel(67, 180)];
        Sheet.Save("map-close", closeUps, columns: 1, SKRect.Create(-1000, -350, 2000, 700), (canvas, centre) =>
        {
            // Rounding keeps this shift from moving the tiles by a fraction of a pixel.
            canvas.Translate(-MathF.Round(centre.X), -MathF.Round(centre.Y));
            map.Draw(canvas, scale: 1);
            // A second copy to the right carries on past longitude 180, so a view across the date
            // line has no gap.
            canvas.Translate(MapProjection.Width, 0);
            map.Draw(canvas, scale: 1);
        });
    }

    private static void MarkQuestions(SKCanvas canvas)
    {
        using var ring = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var dot = new SKPaint { Color = SKColors.Crimson, IsAntialias = true };
        var bank = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Content, "server", "questions", "bank.json")))!;
        foreach (var question in bank["map"]!.AsArray())
        {
            var place = new SKPoint((float)question!["x"]!, (float)question["y"]!);
            // The ring goes first and the dot over it: radii 48 and 32 leave a white rim 16 wide.
            canvas.DrawCircle(place, 48, ring);
            canvas.DrawCircle(place, 32, dot);
        }
    }
}
