namespace Tarvimex.Tests.Driver;

// A name stands beside its flag, emblem or portrait in any script: only running text aligns its paragraphs by their own
// direction, and any other line keeps to the side of its box that its alignment names.
public partial class ScreenDriver
{
    private void CheckNamesKeepTheirSide()
    {
        var astray = Visible<Label>().Where(label => !label.AlignsByDirection && label.LineCount == 1 && label.Layout.HasRightToLeft)
            .Where(label => StandsAstray(label)).ToList();
        if (astray is [_, ..])
        {
            throw Failure("A line in another direction leaves the side of its box: " + string.Join("; ", astray.Take(6).Select(label =>
                $"\"{label.Text}\" at {label.LettersRect.Min.X:0} to {label.LettersRect.Max.X:0} in {label.WorldRect.Min.X:0} to {label.WorldRect.Max.X:0}, aligned at {label.Alignment.X} in {PathOf(label)}")));
        }
    }

    private static bool StandsAstray(Label label)
    {
        var (box, letters) = (label.WorldRect, label.LettersRect);
        var room = box.Size.X - letters.Size.X;
        return room > 1 && MathF.Abs(letters.Min.X - (box.Min.X + (room * label.Alignment.X))) > 1;
    }
}
