namespace Tarvimex.Game.Fight;

/// <summary>
/// Places what a phase shows in the middle of the fight scene between the timer, which hangs on the top edge, and the bottom
/// margin. It stands as laid out on a 16:9 screen, lower where the screen is lower, and smaller only when even that leaves too
/// little room.
/// </summary>
public static class FightColumn
{
    /// <summary>The timer's band along the top: its margin, its dial and a gap under it.</summary>
    public const float TimerRoom = Theme.Margin + RoundTimer.Diameter + 24;

    /// <param name="column">A node that fills the scene, with its content laid out around its centre.</param>
    /// <param name="top">The y of the content's top edge, as laid out.</param>
    /// <param name="bottom">The y of its bottom edge, negative below the centre.</param>
    public static void Fit(Node column, float top, float bottom)
    {
        var height = Stage.Current.CanvasSize.Y;
        var scale = Math.Min(1, (height - TimerRoom - Theme.EdgeMargin) / (top - bottom));
        column.Scale = new Vector2(scale);
        column.Y = Math.Min(0, (height / 2) - TimerRoom - (scale * top));
    }
}
