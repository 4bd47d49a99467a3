using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>One font, as Skia draws it and as the shaper reads it. The shaper's glyph ids are the typeface's own.</summary>
internal sealed class FontFile : IDisposable
{
    private readonly Dictionary<int, bool> _covers = [];
    private readonly SKFont _font;
    private readonly string? _path;
    private HarfBuzzSharp.Font? _shaper;
    private IntPtr _copy;

    /// <param name="path">Its file, which the shaper then reads for itself; without one it reads a copy of the typeface's data.</param>
    public FontFile(SKTypeface typeface, string? path = null) => (Typeface, _path, _font) = (typeface, path, new SKFont(typeface));

    public SKTypeface Typeface { get; }

    public static FontFile? Open(string path) =>
        File.Exists(path) && SKTypeface.FromFile(path) is { } typeface ? new FontFile(typeface, path) : null;

    public bool Covers(Rune rune)
    {
        if (!_covers.TryGetValue(rune.Value, out var covers))
            _covers[rune.Value] = covers = _font.ContainsGlyph(rune.Value);
        return covers;
    }

    /// <summary>The glyphs of a run of one direction, in the order they are drawn, with clusters and measures for a size of 1.</summary>
    public ShapedGlyph[] Shape(string text, bool rightToLeft)
    {
        var shaper = _shaper ??= OpenShaper();
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);

        var scale = 1f / Typeface.UnitsPerEm;
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (info, place) = (infos[i], positions[i]);
            glyphs[i] = new ShapedGlyph(
                (ushort)info.Codepoint, (int)info.Cluster, place.XAdvance * scale, new Vector2(place.XOffset, place.YOffset) * scale);
        }

        return glyphs;
    }

    public void Dispose()
    {
        // The shaper holds the copy to the end, so it goes first.
        _shaper?.Dispose();
        Marshal.FreeHGlobal(_copy);
        _font.Dispose();
        Typeface.Dispose();
    }

    private HarfBuzzSharp.Font OpenShaper()
    {
        var index = 0;
        Blob blob;
        if (_path is not null)
        {
            blob = Blob.FromFile(_path);
        }
        else
        {
            using var stream = Typeface.OpenStream(out index);
            using var data = SKData.Create(stream);
            var bytes = data.ToArray();
            _copy = Marshal.AllocHGlobal(bytes.Length);
            Marshal.Copy(bytes, 0, _copy, bytes.Length);
            blob = new Blob(_copy, bytes.Length, MemoryMode.ReadOnly);
        }

        using (blob)
        {
            using var face = new HarfBuzzSharp.Face(blob, index);
            var font = new HarfBuzzSharp.Font(face);
            font.SetScale(Typeface.UnitsPerEm, Typeface.UnitsPerEm);
            return font;
        }
    }
}

/// <summary>A glyph as the shaper placed it. The cluster is the index in the run's text of the character it stands for.</summary>
internal readonly record struct ShapedGlyph(ushort Id, int Cluster, float Advance, Vector2 Offset);
