/*
 * Builds a wrapping label just wide enough for a given piece of its text, then cuts the text by
 * the line ranges of the layout and compares the trimmed lines, joined by a bar.
 */
namespace Tarvimex.Tests.Engine;

/// <summary>Where a wrapped text breaks, in a box as wide as the part of it that is given.</summary>
public sealed class TextWrapTests : FullHdTests
{
    /// <summary>
    /// In the first case "reach level" fits, yet "level" moves down to join "4"; with "three" in
    /// its place the break stays put.
    /// </summary>
    [Theory]
    [InlineData("Gather cups and reach level 4", "Gather cups and reach level", "Gather cups and reach|level 4")]
    [InlineData("Watch 0 / 5", "Watch 0 /", "Watch|0 / 5")]
    [InlineData("Нужен уровень 12", "Нужен уровень", "Нужен|уровень 12")]
    [InlineData("Win fights and reach level three", "Win fights and reach level", "Win fights and reach level|three")]
    [InlineData("Level 4", "Level", "Level|4")]
    [InlineData("Level 4\nand more", "Level 4 and", "Level 4|and more")]
    public void AShortEndOfAParagraphIsNotLeftAloneWhileAnEarlierBreakWillDo(string text, string widthOf, string lines)
    {
        var label = new Label(text, 40) { Wrap = true }.Sized(new Label(widthOf, 40).PreferredWidth + 2, 600);

        Assert.Equal(lines, string.Join('|', label.Layout.Lines.Select(line => text[line.Start..line.End].Trim())));
    }
}
