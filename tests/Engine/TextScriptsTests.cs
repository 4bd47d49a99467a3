using System.Text;
using SkiaSharp;

namespace Tarvimex.Tests.Engine;

/// <summary>Players' words in any script: the order they are read in, the fonts and joined forms they are drawn with.</summary>
public sealed class TextScriptsTests : FullHdTests
{
    /// <summary>What is seen from left to right, a cluster of characters at a time, and the fonts that draw it.</summary>
    [Theory]
    [InlineData("Привет, мир", "Привет, мир", "Nunito")]
    [InlineData("abc שלום", "abc םולש", "Nunito Noto Sans Hebrew")]
    [InlineData("שלום abc!", "!abc םולש", "Noto Sans Hebrew Nunito")]
    [InlineData("مرحبا 2024", "2024 ابحرم", "Noto Sans Arabic Nunito")]
    [InlineData("عندي 3 قطط.", ".ططق 3 يدنع", "Noto Sans Arabic Nunito")]
    [InlineData("gg (ما شاء) ok", "gg (ءاش ام) ok", "Nunito Noto Sans Arabic")]
    [InlineData("你好，世界 ok", "你好，世界 ok", "Noto Sans SC Nunito")]
    [InlineData("สวัสดี ครับ", "สวัสดี ครับ", "Noto Sans Thai")]
    [InlineData("नमस्ते दोस्त", "नमस्ते दोस्त", "Noto Sans Devanagari")]
    [InlineData("hi 👋🏽 🇩🇪", "hi 👋🏽 🇩🇪", "Nunito Noto Color Emoji")]
    public void TextIsSeenInReadingOrderInAFontThatHasIt(string text, string seen, string fonts)
    {
        var label = new Label(text, 40).Sized(1500, 100);

        Assert.Equal(seen, Seen(label, label.Layout.Lines[0]));
        Assert.Equal(fonts, string.Join(' ', Families(label)));
        Assert.DoesNotContain(Host.Logged, entry => entry.Type == LogType.MissingContent);
    }

    /// <summary>
    /// Letters take their joined forms, and a sequence becomes the one picture it names. Glyphs that take room are
    /// counted: a font may add dots and marks as glyphs of their own.
    /// </summary>
    [Theory]
    [InlineData("ببب", 3)]
    [InlineData("👨‍👩‍👧", 1)]
    [InlineData("🇺🇦", 1)]
    [InlineData("1️⃣", 1)]
    [InlineData("क्ष", 1)]
    public void ShapingJoinsLettersAndSequences(string text, int glyphs)
    {
        var shaped = Spacing(text);

        Assert.Equal(glyphs, shaped.Length);
        if (glyphs == 1)
            return;
        var alone = Spacing(text[..1]).Single().Glyph.Id;
        Assert.Equal(glyphs + 1, shaped.Select(glyph => glyph.Glyph.Id).Append(alone).Distinct().Count());
    }

    [Fact]
    public void ACharacterThatNoPackagedFontHasIsReported()
    {
        _ = new Label("한국어 ok", 40).Sized(1500, 100).Layout;

        Assert.Contains(Host.Logged, entry => entry.Type == LogType.MissingContent && entry.Message.Contains("U+D55C"));
    }

    /// <summary>A paragraph that reads right to left wraps from its top line down, each line standing at the box's right.</summary>
    [Fact]
    public void RightToLeftTextWrapsAndAlignsFromTheRight()
    {
        const string Text = "هذا نص طويل جدا عن اللعبة";
        var label = new Label(Text, 40) { Wrap = true, AlignsByDirection = true, Alignment = Anchor.Left }
            .Sized(new Label(Text, 40).PreferredWidth * 0.6f, 200);
        var lines = label.Layout.Lines;

        Assert.Equal(2, lines.Count);
        Assert.All(lines, line => Assert.Equal(label.Width, line.Left(label.Width, 0, byDirection: true) + line.Width, 0.5f));
        Assert.Equal("اذه", Seen(label, lines[0]).Split(' ')[^1]);
    }

    /// <summary>
    /// A name stands where its label's alignment puts it in any script, beside what its layout puts there; only running text
    /// sets its paragraphs at the side that they read from. Judged by the ink drawn in a box 600 wide.
    /// </summary>
    [Theory]
    [InlineData("ليلى", 0f, false, 0f)]
    [InlineData("נועה", 1f, false, 1f)]
    [InlineData("Marlow ליאור", 0f, false, 0f)]
    [InlineData("ليلى", 0f, true, 1f)]
    [InlineData("נועה", 1f, true, 0f)]
    [InlineData("Marlow", 0f, true, 0f)]
    public void ANameKeepsItsSideWhileRunningTextTakesItsDirections(string text, float align, bool running, float side)
    {
        var label = Host.App.Stage.Scene.Add(new Label(text, 40)
        {
            Alignment = new Vector2(align, 0.5f),
            AlignsByDirection = running,
            Wrap = running,
            Color = Color.White,
        }.Sized(600, 100));
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        Host.App.Step();
        Host.App.Stage.Draw(surface.Canvas);

        var (left, right) = Inked(surface, 960 - 300, 960 + 300, 540);
        var room = 600 - (right - left);
        Assert.InRange(left - (960 - 300), (room * side) - 6, (room * side) + 6);
        Assert.Equal(label.LettersRect.Min.X, left - 960, tolerance: 6f);
    }

    /// <summary>Letters of other scripts are as bold as the face's beside them, in either face.</summary>
    [Theory]
    [InlineData(Face.Body, "Marlow ليلى")]
    [InlineData(Face.Display, "Marlow ليلى")]
    [InlineData(Face.Body, "Marlow נועה")]
    [InlineData(Face.Display, "Marlow נועה")]
    [InlineData(Face.Display, "Marlow नमस्ते")]
    public void OtherScriptsTakeTheWeightOfTheFace(Face face, string text)
    {
        var label = new Label(text, 40) { Face = face }.Sized(1500, 100);
        var weights = label.Layout.Lines[0].Glyphs.Where(glyph => !glyph.IsBlank)
            .Select(glyph => (glyph.Glyph.Typeface.FamilyName, glyph.Glyph.Typeface.FontWeight)).Distinct().ToList();

        Assert.Equal(2, weights.Count);
        Assert.Single(weights.Select(font => font.FontWeight).Distinct());
    }

    [Fact]
    public void ChineseWrapsBetweenCharactersRatherThanShrinking()
    {
        var label = new Label("你好世界你好世界", 40) { Wrap = true, MinFontSize = 26 }.Sized(200, 100);

        Assert.Equal((40f, 2, false), (label.Layout.FontSize, label.LineCount, label.Layout.SplitsWord));
    }

    /// <summary>What is cut off is the end of the reading, so the dots stand at the left of a right-to-left line.</summary>
    [Fact]
    public void RightToLeftTextIsCutAtItsLeftEnd()
    {
        var label = new Label("هذا نص طويل جدا عن اللعبة وعن الأصدقاء", 40) { Ellipsis = true }.Sized(300, 60);
        var line = label.Layout.Lines.Single();

        Assert.Equal(new Rune('…'), line.Glyphs.MinBy(glyph => glyph.X).Source.Rune);
        Assert.Equal(0, line.Glyphs.MaxBy(glyph => glyph.X).Source.Index);
        Assert.InRange(label.TextWidth, 1, 300.1f);
    }

    private static PlacedGlyph[] Spacing(string text) =>
        [.. new Label(text, 40).Sized(1500, 100).Layout.Lines[0].Glyphs.Where(glyph => glyph.Advance > 0)];

    private static string Seen(Label label, TextLine line)
    {
        var starts = line.Glyphs.Select(glyph => glyph.Source.Index).Distinct().Order().ToList();
        return string.Concat(line.Glyphs.GroupBy(glyph => glyph.Source.Index).OrderBy(cluster => cluster.Min(glyph => glyph.X)).Select(cluster =>
        {
            var next = starts.IndexOf(cluster.Key) + 1;
            return label.Text[cluster.Key..(next < starts.Count ? starts[next] : line.End)];
        }));
    }

    // The first and the last column, in pixels, with ink between those two in a band around that row.
    private static (int Left, int Right) Inked(SKSurface surface, int from, int to, int row)
    {
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        var background = pixels.GetPixelColor(0, 0);
        var columns = Enumerable.Range(from, to - from).Where(x => Enumerable.Range(row - 30, 60)
            .Any(y => Math.Abs(pixels.GetPixelColor(x, y).Red - background.Red) > 128)).ToList();
        Assert.InRange(columns.Count, 10, to - from - 100);
        return (columns[0], columns[^1] + 1);
    }

    private static IEnumerable<string> Families(Label label) => label.Layout.Lines.SelectMany(line => line.Glyphs)
        .Where(glyph => !glyph.IsBlank && glyph.Sprite is null).Select(glyph => glyph.Glyph.Typeface.FamilyName).Distinct();
}
