/*
 * Draws the text of an input field with its selection and caret, and turns points into caret
 * places. The caret and selection are read from a TextEditor shared with InputField, while the
 * glyph positions come from the label's own layout, so InputField must copy the editor's text here
 * after each edit for the two to agree. Arrange scrolls by moving the label within its parent, and
 * Paint then draws in the label's own coordinates.
 */
using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>An input field's text with its caret and selection, slid so that the caret stays inside the parent.</summary>
internal sealed class EditedText : Label
{
    private const float CaretWidth = 3;

    private readonly TextEditor _editor;

    public EditedText(TextEditor editor)
    {
        _editor = editor;
        (Alignment, FitsWidth, FitsHeight) = (Anchor.TopLeft, true, true);
        this.At(Anchor.TopLeft);
    }

    public bool ShowsCaret { get; set; }

    public bool ShowsSelection { get; set; }

    public TextLine CaretLine => LineOf(_editor.Caret);

    /// <summary>The caret place nearest to a world point.</summary>
    public int PlaceAt(Vector2 point) => PlaceNear(WorldToLocal(point) * new Vector2(1, -1));

    public int PlaceLinesBelowCaret(int lines) =>
        PlaceNear(new Vector2(XOf(CaretLine, _editor.Caret), CaretLine.Middle + (lines * CaretLine.Height)));

    protected override void Arrange()
    {
        var view = Parent!.Size;
        MaxWidth = Wrap ? view.X - CaretWidth : float.PositiveInfinity;
        base.Arrange();

        // Read only after the base has arranged, as the caret's position depends on the wrapping
        // width set above.
        var (line, caretX) = (CaretLine, XOf(CaretLine, _editor.Caret));
        // Leaves room for a caret behind the last glyph, which the scroll range would otherwise
        // cut off.
        var width = Math.Max(Width, caretX) + CaretWidth;
        X = -Reveal(-X, caretX, caretX + CaretWidth, view.X, width);
        // Y grows upwards, so a positive Y scrolls down the text; a single line is centred
        // instead.
        Y = Wrap ? Reveal(Y, line.Top, line.Top + line.Height, view.Y, Height) : (Height - view.Y) / 2;
    }

    protected override void Paint(Painter painter, SKRect bounds)
    {
        // Painted before the text so that the highlight lies behind the glyphs.
        foreach (var line in ShowsSelection ? Layout.Lines : [])
        {
            foreach (var (from, to) in Selected(line))
                painter.Canvas.DrawRect(from, line.Top, to - from, line.Height, painter.Fill(Color.WithAlpha(0.22f)));
        }

        base.Paint(painter, bounds);
        if (ShowsCaret)
            painter.Canvas.DrawRect(XOf(CaretLine, _editor.Caret), CaretLine.Top, CaretWidth, CaretLine.Height, painter.Fill(Color));
    }

    /// <summary>
    /// Scrolls no further than needed: with a view of 100, a length of 153 and a caret from 150 to
    /// 153, 0 becomes 53. The start wins if both ends cannot fit.
    /// </summary>
    private static float Reveal(float scrolled, float start, float end, float view, float length) =>
        Math.Clamp(Math.Min(Math.Max(scrolled, end - view), start), 0, Math.Max(0, length - view));

    /// <summary>Where a caret at a place stands on a line: in text of both directions, by the glyph it comes before.</summary>
    private float XOf(TextLine line, int place)
    {
        var stops = line.CaretStops();
        var x = stops[0].X;
        foreach (var stop in stops)
        {
            if (stop.Place <= place)
                x = stop.X;
        }

        return line.Left(Width, Alignment.X, byDirection: true) + x;
    }

    /// <summary>The stretches of a line that the selection covers, left to right: more than one where directions mix.</summary>
    private List<(float From, float To)> Selected(TextLine line)
    {
        var left = line.Left(Width, Alignment.X, byDirection: true);
        var spans = new List<(float From, float To)>();
        var selected = line.Glyphs.Where(glyph => glyph.Source.Index >= _editor.SelectionStart && glyph.Source.Index < _editor.SelectionEnd);
        foreach (var glyph in selected.OrderBy(glyph => glyph.X))
        {
            var (from, to) = (left + glyph.X, left + glyph.X + glyph.Advance);
            // Touching glyphs share one span: 0–10, 10–20 and 30–40 give 0–20 and 30–40.
            if (spans.Count > 0 && Math.Abs(spans[^1].To - from) < 0.01f)
                spans[^1] = (spans[^1].From, to);
            else
                spans.Add((from, to));
        }

        return spans;
    }

    /// <summary>
    /// A place where a new line starts belongs to that line, not to the end of the one before.
    /// </summary>
    private TextLine LineOf(int place) => Layout.Lines.Last(line => line.Start <= place);

    /// <summary>
    /// A point beyond the text still gets a place, on the nearest line.
    /// </summary>
    private int PlaceNear(Vector2 point)
    {
        var line = Layout.Lines.MinBy(line => Math.Abs(line.Middle - point.Y))!;
        var left = line.Left(Width, Alignment.X, byDirection: true);
        return line.CaretStops().MinBy(stop => Math.Abs(left + stop.X - point.X)).Place;
    }
}
