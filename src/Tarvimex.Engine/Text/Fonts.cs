using System.Text;
using SkiaSharp;

namespace Tarvimex.Engine;

public enum Face
{
    Body,
    Display,
}

/// <summary>A character as some typeface has it. The advance is for a font size of 1.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>The game's two faces, with the system's fonts behind them for characters they lack, and the sprites that texts can hold.</summary>
public sealed class Fonts : IDisposable
{
    private const float MeasuringSize = 1000;

    private readonly SKTypeface[] _faces = [Load("body"), Load("display")];
    private readonly Dictionary<(Face, Rune), Glyph> _glyphs = [];
    private readonly SKFont _font = new() { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, BaselineSnap = false };

    /// <summary>Finds the picture for a sprite tag's name.</summary>
    public Func<string, Sprite?> InlineSprites { get; set; } = _ => null;

    public void Dispose()
    {
        _font.Dispose();
        foreach (var face in _faces)
            face.Dispose();
    }

    /// <summary>The shared font, valid until the next call.</summary>
    internal SKFont Font(SKTypeface typeface, float size)
    {
        (_font.Typeface, _font.Size) = (typeface, size);
        return _font;
    }

    internal Glyph Find(Face face, Rune rune)
    {
        if (_glyphs.TryGetValue((face, rune), out var known))
            return known;

        var font = Font(_faces[(int)face], MeasuringSize);
        if (!font.ContainsGlyph(rune.Value) && !Rune.IsControl(rune))
        {
            Log.Missing("glyph", $"U+{rune.Value:X4}");
            font.Typeface = SKFontManager.Default.MatchCharacter(rune.Value) ?? font.Typeface;
        }

        var id = font.GetGlyph(rune.Value);
        var advance = Rune.IsControl(rune) ? 0 : font.GetGlyphWidths([id])[0] / MeasuringSize;
        return _glyphs[(face, rune)] = new Glyph(font.Typeface, id, advance);
    }

    private static SKTypeface Load(string face) =>
        SKTypeface.FromFile(Application.Current.StreamingPath($"fonts/{face}.ttf"))
        ?? throw new FileNotFoundException($"The {face} font is missing from the built content.");
}
