using SkiaSharp;
using Tarvimex.ContentBuilder.Pictures;

namespace Tarvimex.ContentBuilder.Flags;

/// <summary>
/// The flags bundle: the countries under their upper-case ISO codes, sorted because the flag picker searches them by initial, and
/// then the invented flags of content/art/flags under their file names. The local server gets the countries' codes, and
/// the invented flags for their pages.
/// </summary>
public sealed class FlagsStep : IContentStep
{
    private const string InventedFolder = "content/art/flags";
    private const int Width = 256;
    private const int Height = 192;
    private const float CornerRadius = 30;
    private const float RimWidth = 4;

    private static readonly SKColor Rim = SKColor.Parse("#2A2350").WithAlpha(40);

    public string Name => "flags";

    public IEnumerable<string> Inputs => [InventedFolder, Sources.Code("Flags"), Sources.Code("Pictures")];

    public void Build(Sources sources, Outputs outputs)
    {
        var inlays = new Inlays(sources, new IconPacks(sources));
        var countries = CountryNamesStep.Codes(sources).AsParallel().AsOrdered().Select(code =>
        {
            var file = Sources.Package($"flag-icons/flags/4x3/{code.ToLowerInvariant()}.svg");
            return Flag(code, sources.Text(file), file);
        });
        var invented = sources.Files(InventedFolder, "*.svg")
            .Select(file => Flag(Path.GetFileNameWithoutExtension(file), inlays.Svg(file), file))
            .ToList();

        outputs.WriteZip(Outputs.Bundle(BundleFolder.Sprites, "flags"), [.. countries, .. invented]);
        outputs.WriteJson(Outputs.Server("countries.json"), CountryNamesStep.Codes(sources));
        foreach (var flag in invented)
            outputs.Write(Outputs.Server($"pages/{flag.FileName}"), flag.Bytes);
    }

    /// <summary>Rounds the corners, and adds a faint rim that keeps a white flag from melting into a white card.</summary>
    private static ZipItem Flag(string code, string svg, string file)
    {
        using var cloth = Raster.Render(svg, file);
        using var image = SKImage.FromBitmap(cloth);
        using var flag = Raster.Blank(Width, Height);
        using var canvas = new SKCanvas(flag);
        using var shape = new SKRoundRect(SKRect.Create(Width, Height), CornerRadius);
        using var rim = new SKPaint { Color = Rim, IsAntialias = true, IsStroke = true, StrokeWidth = 2 * RimWidth };

        canvas.ClipRoundRect(shape, antialias: true);
        canvas.DrawImage(image, shape.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        rim.BlendMode = SKBlendMode.SrcATop; // Nepal's flag does not fill the shape.
        canvas.DrawRoundRect(shape, rim);
        return new ZipItem($"{code}.png", Raster.Png(flag));
    }
}
