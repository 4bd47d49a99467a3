/*
 * Builds small drawings in a temporary folder and checks how one SVG is laid into another that
 * names it. SceneHolding writes both files and returns the combined SVG, or throws when the
 * reference is bad.
 */
using SkiaSharp;
using Tarvimex.ContentBuilder.Core;
using Tarvimex.ContentBuilder.Pictures;

namespace Tarvimex.Tests.ContentBuilder.Pictures;

public sealed class InlayContentTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void ADrawingIsFittedToTheImageThatNamesIt()
    {
        using var picture = Raster.Render(SceneHolding("red.svg"), "scene");

        // The 8 wide square shrinks to 4 and starts at x 2, so columns 2 to 5 of row 3 are opaque.
        Assert.Equal([0, 0, 255, 255, 255, 255, 0, 0], Enumerable.Range(0, 8).Select(x => (int)picture.GetPixel(x, 3).Alpha));
        Assert.Equal(SKColors.Red, picture.GetPixel(3, 3));
    }

    /// <summary>
    /// Only red.svg and scene.svg are written, so the cases are a scene that names itself, a
    /// drawing that is not there, and a PNG, which is reported as an unknown icon.
    /// </summary>
    [Theory]
    [InlineData("scene.svg", "is laid into itself")]
    [InlineData("blue.svg", "is missing")]
    [InlineData("photo.png", "no such icon")]
    public void ABadReferenceFailsTheBuild(string reference, string problem) =>
        Assert.Equal(problem, Assert.Throws<ContentException>(() => SceneHolding(reference)).Problem);

    public void Dispose() => _folder.Dispose();

    private string SceneHolding(string reference)
    {
        Write("red", """<rect width="8" height="8" fill="red"/>""");
        Write("scene", $"""<image href="{reference}" x="2" y="2" width="4" height="4"/>""");
        var sources = new Sources(_folder.Path);
        return new Inlays(sources, new IconPacks(sources)).Svg("art/scene.svg");
    }

    private void Write(string name, string body) => _folder.Write(
        $"art/{name}.svg",
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">{body}</svg>""");
}
