using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>A piece of a drawing, parsed once and then replayed on any number of figures.</summary>
/// <param name="Bounds">What it really paints, in rig space before <paramref name="Fit"/>.</param>
public sealed record Layer(SKPicture Picture, SKRect Bounds, SKMatrix Fit)
{
    // Wider than the canvas, so that a plume or a staff that sticks out of it is not cut off.
    private static readonly SKRectI Reach = SKRectI.Create(-500, -900, 1000, 1000);
    private const int ProbeStep = 2;

    public SKRect FittedBounds => Fit.MapRect(Bounds);

    /// <summary>Null when the markup paints nothing.</summary>
    public static Layer? Parse(string markup)
    {
        using var svg = new SKSvg();
        var parsed = svg.FromSvg($"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Reach.Width}" height="{Reach.Height}"
                 viewBox="{Reach.Left} {Reach.Top} {Reach.Width} {Reach.Height}"
                 ><g stroke-linecap="round" stroke-linejoin="round">{markup}</g></svg>
            """);

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(Reach).DrawPicture(parsed, Reach.Left, Reach.Top);
        var picture = recorder.EndRecording();
        return Measure(picture) is { } bounds ? new Layer(picture, bounds, SKMatrix.Identity) : null;
    }

    private static SKRect? Measure(SKPicture picture)
    {
        using var probe = Raster.Blank(Reach.Width / ProbeStep, Reach.Height / ProbeStep);
        using var canvas = new SKCanvas(probe);
        canvas.Scale(1f / ProbeStep);
        canvas.DrawPicture(picture, -Reach.Left, -Reach.Top);

        var pixels = MemoryMarshal.Cast<byte, uint>(probe.GetPixelSpan());
        var width = probe.Width;
        if (!pixels.ContainsAnyExcept(0u))
            return null;

        var (top, bottom) = (pixels.IndexOfAnyExcept(0u) / width, pixels.LastIndexOfAnyExcept(0u) / width);
        var (left, right) = (width, 0);
        for (var y = top; y <= bottom; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (!row.ContainsAnyExcept(0u))
                continue;
            left = Math.Min(left, row.IndexOfAnyExcept(0u));
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
        }

        var toRig = SKMatrix.CreateScaleTranslation(ProbeStep, ProbeStep, Reach.Left, Reach.Top);
        return toRig.MapRect(new SKRect(left, top, right + 1, bottom + 1));
    }
}
