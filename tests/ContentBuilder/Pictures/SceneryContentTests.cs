/*
 * Draws the backdrops and the clan emblem ornaments on sheets and checks their pixels on the way.
 * The assertions stand inside the drawing callbacks, so they run only as Sheet.Save draws each
 * picture.
 */
using SkiaSharp;

namespace Tarvimex.Tests.ContentBuilder.Pictures;

public sealed class SceneryContentTests
{
    [Fact]
    public void EveryBackdropCoversTheWidestWindowWithoutHoles()
    {
        var backgrounds = BuiltBundle.Sprites("backgrounds");
        var builtin = new BuiltBundle(Path.Combine(Repository.Streaming, "builtin"));
        string[] installed = ["history", "geography", "geography empty", "art", "sport", "science", "literature"];
        string[] shipped = ["loadingBackground0", "loadingBackground1", "loadingBackground2", "loginBackground"];

        // The cell is 16 larger than a 2560 by 1080 backdrop both ways, for a margin of 8 around
        // it.
        Sheet.Save("backgrounds", [.. installed, .. shipped], columns: 2, SKRect.Create(2576, 1096), (canvas, name) =>
        {
            // The two lists live in different bundles, so the name decides which one is asked.
            using var image = (installed.Contains(name) ? backgrounds : builtin).Image(name);
            using var bitmap = SKBitmap.FromImage(image);
            canvas.DrawImage(image, 8, 8, Sheet.Sampling);

            Assert.Equal((2560, 1080), (image.Width, image.Height));
            Assert.True(Array.TrueForAll(bitmap.Pixels, pixel => pixel.Alpha == 255), $"{name} has a hole");
        });
    }

    [Fact]
    public void TheTwelveOrnamentsAreWhiteSoThatTheyTakeATint()
    {
        var ornaments = BuiltBundle.Sprites("clanemblemornaments");
        var names = Enumerable.Range(0, 12).Select(number => $"emblemOrnament-{number}").ToList();

        Sheet.Save("ornaments", names, columns: 6, SKRect.Create(-8, -8, 272, 272), (canvas, name) =>
        {
            using var image = ornaments.Image(name);
            using var bitmap = SKBitmap.FromImage(image);
            // A coloured ground makes the white shapes visible.
            canvas.DrawColor(new SKColor(0xFF5A4FA3));
            canvas.DrawImage(image, 0, 0, Sheet.Sampling);

            // Partly transparent pixels, such as soft edges, are left out. An ornament with no
            // opaque pixel fails too, since the list would be empty.
            Assert.Equal([SKColors.White], bitmap.Pixels.Where(pixel => pixel.Alpha == 255).Distinct());
        });
    }
}
