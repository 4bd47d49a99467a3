namespace Tarvimex.Game.Look;

/// <summary>Shows, just outside a vertical scroll view's right edge, that there is more and where the view stands.</summary>
public sealed class ScrollBar(ScrollView view) : Shape(Theme.Muted.WithAlpha(0.45f), Round)
{
    private const float Thickness = 10;
    private const float ShortestLength = 56;

    // A list that fits is still a few units too long, so that it can be pulled.
    private const float Slack = 8;

    protected override void Arrange()
    {
        Opacity = view.MaxOffset > Slack ? 1 : 0;
        if (view.MaxOffset <= Slack)
            return;

        var length = Math.Max(ShortestLength, view.Height * view.Height / (view.Height + view.MaxOffset));
        var progress = Math.Clamp(view.Offset / view.MaxOffset, 0, 1);
        (AnchorMin, AnchorMax, Pivot) = (Anchor.TopRight, Anchor.TopRight, Anchor.TopLeft);
        (Size, Position) = (new Vector2(Thickness, length), new Vector2(Thickness, -progress * (view.Height - length)));
    }
}
