namespace Tarvimex.Game.Fight;

/// <summary>
/// Places what a phase shows in the middle of the fight scene between the timer, which hangs on the top edge, and the bottom
/// margin. It stands as laid out on a 16:9 screen, lower where the screen is lower, and smaller only when even that leaves too
/// little room. Where the band is too narrow for the column to pass beside the bottom corners' books and the flag's "Give up",
/// it keeps above them.
/// </summary>
public static class FightColumn
{
    /// <summary>The timer's band along the top: its margin, its dial and a gap under it.</summary>
    public const float TimerRoom = Theme.Margin + RoundTimer.Diameter + 24;

    /// <summary>The column's half width, as laid out: the question card's and its answers'.</summary>
    public const float HalfWidth = Rounds.QuestionController.CardWidth / 2;

    private const float Gap = 16;

    /// <summary>How far in from the band's edge the bottom corner reaches while "Give up" is raised.</summary>
    private const float CornerReach = Theme.Margin + CapitulateButton.Diameter + CapitulateButton.BookGap + BookButton.Side +
                                      CapitulateButton.ButtonGap + CapitulateButton.ConfirmWidth;

    /// <summary>Over the books and the flag in the bottom corners.</summary>
    private const float CornerRoom = Theme.Margin + CapitulateButton.Diameter + Gap;

    /// <param name="column">A node that fills the scene, with its content laid out around its centre.</param>
    /// <param name="top">The y of the content's top edge, as laid out.</param>
    /// <param name="bottom">The y of its bottom edge, negative below the centre.</param>
    public static void Fit(Node column, float top, float bottom)
    {
        var height = Stage.Current.CanvasSize.Y;
        var scale = ScaleFor(height, top - bottom, Theme.EdgeMargin);
        var below = Theme.EdgeMargin;
        if ((HalfWidth * scale) + Gap > (HudBand.Width / 2) - CornerReach)
            (below, scale) = (CornerRoom, ScaleFor(height, top - bottom, CornerRoom));

        column.Scale = new Vector2(scale);
        var y = Math.Min(0, (height / 2) - TimerRoom - (scale * top));
        column.Y = Math.Max(y, below - (height / 2) - (scale * bottom));
    }

    private static float ScaleFor(float height, float span, float below) => Math.Min(1, (height - TimerRoom - below) / span);
}
