namespace Tarvimex.Game.Fight;

/// <summary>A speech bubble that rises past the speaker's head and fades.</summary>
public sealed class FlyingTauntView : Node
{
    private const float SideOffset = 48;

    // Of its lower edge: a bubble of two lines grows upwards, away from the nicknames.
    private const float LowPos = 152;
    private const float TopPos = 192;

    private const float NarrowWidth = 400;
    private const float WideWidth = 640;

    // The tail's distance from the bubble's middle, towards the screen's edge.
    private const float TailOffset = 20;

    // Between the bubble and the side's panel, whose numbers it must not cover.
    private const float PanelGap = 12;

    // Between the bubble and the head it speaks from beside, and how far it rises there.
    private const float HeadGap = 16;
    private const float BesideRise = 24;

    private const float MovingSpeed = 0.35f;
    private const float FadingSpeed = 2;
    private const float FadesFrom = 0.9f;

    private readonly (float Low, float Top) _rise = (LowPos, TopPos);

    /// <param name="speaker">Where the speaker stands and the side's panel, if the scene shows them.</param>
    public FlyingTauntView(string text, bool isLeft, TauntSpeaker? speaker = null)
    {
        var canvas = Stage.Current.CanvasSize;
        var ceiling = speaker?.Panel.Min.Y - PanelGap ?? float.PositiveInfinity;

        // Words that would reach up into the panel are laid out wider, in fewer lines, as far as the screen allows.
        var words = Ui.Label(text, 32).Wrapped().Fitted(maxWidth: NarrowWidth);
        if (speaker is not null && TopPos + words.TextHeight + 40 > ceiling)
            words.Fitted(maxWidth: Math.Min(WideWidth, (canvas.X / 2) - Theme.EdgeMargin - 60));

        var side = isLeft ? 1 : -1;
        var tail = Ui.Panel(Theme.Paper, 6).Sized(36).CenteredAt(Anchor.Bottom, side * TailOffset, 4);
        tail.Rotation = 45;
        this.Sized(Math.Max(160, words.TextWidth + 60), words.TextHeight + 40)
            .Containing(tail, Ui.Panel(Theme.Paper, Theme.LargeRadius).Stretched(), words);

        if (speaker is { } at)
        {
            var beside = Beside(at, side, canvas, ceiling);
            if (beside is { } place)
            {
                // Where a low screen leaves no room over the head, it speaks from beside it, pointing in.
                tail.CenteredAt(isLeft ? Anchor.Right : Anchor.Left, side * -4);
                _rise = (place.Y, Math.Max(place.Y, Math.Min(place.Y + BesideRise, ceiling - Height)));
                this.CenteredAt(Anchor.Center, place.X, place.Y);
            }
            else
            {
                // Over the speaker's head, inside the screen, and under the panel where the two meet.
                var halfWidth = Width / 2;
                var edge = (canvas.X / 2) - Theme.EdgeMargin - halfWidth;
                var x = Math.Clamp(at.HeadX - (side * TailOffset), -edge, edge);
                var underPanel = x + halfWidth > at.Panel.Min.X && x - halfWidth < at.Panel.Max.X;
                var highest = underPanel ? Math.Min(TopPos, ceiling - Height) : TopPos;
                _rise = (Math.Min(LowPos, highest), highest);
                this.CenteredAt(Anchor.Center, x, _rise.Low);
            }
        }
        else
        {
            this.At(isLeft ? Anchor.Left : Anchor.Right, side * SideOffset, LowPos);
        }

        Pivot = Pivot with { Y = 0 };
    }

    /// <summary>
    /// The place of its lower middle beside the head, on the side away from the screen's middle, when the head reaches so
    /// near the panel that the bubble would cut into it above; none if it is not so or there is no room beside it either.
    /// </summary>
    private Vector2? Beside(TauntSpeaker at, int side, Vector2 canvas, float ceiling)
    {
        if (at.Head is not { } head || ceiling - Height >= head.Max.Y + HeadGap)
            return null;

        var outward = -side;
        var x = (outward > 0 ? head.Max.X : head.Min.X) + (outward * (HeadGap + (Width / 2)));
        var y = Math.Min(head.Center.Y - (Height / 2), ceiling - Height);
        var inScreen = Math.Abs(x) + (Width / 2) <= (canvas.X / 2) - Theme.EdgeMargin;
        return inScreen && y >= -canvas.Y / 2 ? new Vector2(x, y) : null;
    }

    protected override void OnStarted()
    {
        Tween(MovingSpeed, t => Y = float.Lerp(_rise.Low, _rise.Top, t));
        After(FadesFrom / MovingSpeed, () => Tween(FadingSpeed, t => Opacity = 1 - t, Destroy));
    }
}
