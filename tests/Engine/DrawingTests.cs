/*
 * Checks how labels are measured and laid out and how pictures are drawn and decoded, on the stage
 * of the host from the base class. The label tests compare the sizes and rectangles that a label
 * reports, some under a scaled parent. The picture test draws for real: Sides captures one pixel
 * on either side of the middle through ColorAt, and each change to the image shows in the next
 * capture.
 */
using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class DrawingTests : FullHdTests
{
    /// <summary>
    /// A break at the very end opens one more, empty line, so "a\n\nb\n" has four, while an empty
    /// text has none.
    /// </summary>
    [Theory]
    [InlineData("one two three", 500, 1)]
    [InlineData("one two three", 150, 2)]
    [InlineData("well-known", 120, 2)]
    [InlineData("a\n\nb\n", 500, 4)]
    [InlineData("", 500, 0)]
    public void TextWrapsAtBlanksHyphensAndLineBreaks(string text, float width, int lines) =>
        Assert.Equal(lines, new Label(text, 32) { Wrap = true }.Sized(width, 500).LineCount);

    /// <summary>The smallest letter counts, whether a tag, shrinking to fit or a scale above makes it so.</summary>
    [Theory]
    [InlineData("plain", 40, 400, 1, 40)]
    [InlineData("big <size=20>small</size>", 40, 1000, 1, 20)]
    [InlineData("shrinks to fit a narrow box", 40, 200, 1, 26)]
    [InlineData("plain", 40, 400, 0.5f, 20)]
    [InlineData(" ", 40, 400, 1, 0)]
    public void DrawnSizeIsThatOfTheSmallestLetterOnTheCanvas(string text, float size, float width, float scale, float drawn)
    {
        var parent = Host.App.Stage.Root.Add(new Node { Scale = new Vector2(scale) });
        // The minimum limits only shrinking: the tag's 20 stays below 26, and the text too long
        // for 200 stops at 26. A blank has no letter to measure and gives 0.
        var label = parent.Add(new Label(text, size) { RichText = true, MinFontSize = 26 }.Sized(width, 100));
        Assert.Equal(drawn, ScreenDriver.DrawnSize(label), 0.01f);
    }

    /// <summary>Where the letters stand decides whether they leave a window, whatever the size of their box.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1, 1)]
    public void TheLettersStandInTheirBoxByTheAlignmentAtTheScaleAbove(float x, float y)
    {
        var parent = Host.App.Stage.Root.Add(new Node { Scale = new Vector2(2) });
        var label = parent.Add(new Label("ab", 40) { Alignment = new Vector2(x, y) }.Sized(400, 100).At(Anchor.Center, 30, -20));
        var (box, letters) = (label.WorldRect, label.LettersRect);

        Assert.Equal(new Vector2(label.TextWidth, label.TextHeight) * 2, letters.Size);
        // The alignment is the share of the spare room that lies before the letters: 0 puts none
        // there, 0.5 half and 1 all of it.
        Assert.Equal(box.Min + ((box.Size - letters.Size) * new Vector2(x, y)), letters.Min);
    }

    [Fact]
    public void APathWrapsAfterASlashRatherThanShrinkingOrBeingCutAnywhere()
    {
        var (folder, file) = ("/home/someone/.local/share/", "store.db.unreadable-1");
        var folderWidth = new Label(folder, 32).PreferredWidth;

        // The folder fits on a line with 5 to spare. Shrinking is allowed, so an unchanged folder
        // width shows that wrapping was tried first.
        var label = new Label(folder + file, 32) { Wrap = true, MinFontSize = 26 }.Sized(folderWidth + 5, 500);

        Assert.Equal((2, folderWidth), (label.LineCount, label.TextWidth));
    }

    [Fact]
    public void TextShrinksThenOverflowsOrIsCut()
    {
        var label = new Label("Мирослава Коваль", 40).Sized(280, 50);
        Assert.True(label.Overflows);

        label.MinFontSize = 26;
        Assert.Equal((false, true), (label.Overflows, label.TextWidth < label.PreferredWidth));

        // Too narrow even at size 26, so the text overflows again until Ellipsis cuts it.
        label.Width = 120;
        Assert.True(label.Overflows);
        label.Ellipsis = true;
        Assert.InRange(label.TextWidth, 90, 120);
    }

    [Fact]
    public void TagsCountOnlyInRichTextAndNeverInEscapedWords()
    {
        const string name = "<size=300>x";
        var literal = new Label(name).PreferredWidth;

        // The tag takes effect here: a line is 1.25 times the letter size, and 300 * 1.25 = 375.
        Assert.Equal(375, new Label(name) { RichText = true }.LineHeight);
        Assert.Equal(literal, new Label(Markup.Colored(Markup.Escape(name), Color.White)) { RichText = true }.PreferredWidth);
        Assert.Equal(name, Markup.Strip(Markup.Escape(name)));
    }

    [Fact]
    public void PicturesAreMirroredTintedFilledFadedAndGreyed()
    {
        var halves = new SKBitmap(20, 20);
        halves.Erase(SKColors.White);
        halves.Erase(SKColors.Red, new SKRectI(0, 0, 10, 20));
        var image = Host.App.Stage.Scene.Add(new Image(Sprite.FromPixels("halves", halves)).Sized(200).At(0, 200));

        Assert.Equal(("ff0000", "ffffff"), Sides());
        image.Scale = new Vector2(-1, 1);
        Assert.Equal(("ffffff", "ff0000"), Sides());
        (image.Scale, image.Color, image.FillAmount) = (Vector2.One, Color.Hex(0x00FF00), 0.5f);
        // Half a turn clockwise covers the right side, where white times green is green. The left
        // is black in any case, since red times green is black too.
        image.FillMethod = FillMethod.Clockwise;
        Assert.Equal(("000000", "00ff00"), Sides());
        (image.FillAmount, image.Color, image.Parent!.Opacity) = (1, Color.White, 0.2f);
        // The parent's opacity reaches the image: 0.2 * 255 = 51, which is 33 in hexadecimal, over
        // black.
        Assert.Equal(("330000", "333333"), Sides());
        (image.Parent.Opacity, image.Parent.Grey) = (1, true);
        // Grey weighs the channels: pure red becomes 102 of 255, and white ends slightly below
        // full at 245.
        Assert.Equal(("666666", "f5f5f5"), Sides());
    }

    [Fact]
    public void WhatIsNoPictureOrTooLargeIsRefused()
    {
        // 100 by 100 is exactly 10,000 pixels, so the limit itself is still allowed and one less
        // is refused.
        var png = Host.App.Stage.Capture(0, 0, 100, 100).EncodePng();

        Assert.Equal(100, Sprite.FromEncoded("fits", png, maxPixels: 10_000).Width);
        Assert.Throws<InvalidDataException>(() => Sprite.FromEncoded("large", png, maxPixels: 9_999));
        Assert.Throws<InvalidDataException>(() => Sprite.FromEncoded("cut", png[..10]));
    }

    /// <summary>
    /// The image spans 860 to 1060 across, so these points lie in the middle of its two halves.
    /// </summary>
    private (string Left, string Right) Sides() => (ColorAt(960 - 50, 740), ColorAt(960 + 50, 740));

    private string ColorAt(int x, int y)
    {
        using var pixel = SKBitmap.Decode(Host.App.Stage.Capture(x, y, 1, 1).EncodePng());
        // The colour prints as #aarrggbb; dropping three characters leaves red, green and blue.
        return pixel.GetPixel(0, 0).ToString()[3..];
    }
}
