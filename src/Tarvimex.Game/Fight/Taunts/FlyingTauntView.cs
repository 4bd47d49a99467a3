namespace Tarvimex.Game.Fight;

/// <summary>A speech bubble that rises past the speaker's head and fades.</summary>
public sealed class FlyingTauntView : Node
{
    private const float SideOffset = 48;

    // Of its lower edge: a bubble of two lines grows upwards, away from the nicknames.
    private const float LowPos = 152;
    private const float TopPos = 192;

    private const float MovingSpeed = 0.35f;
    private const float FadingSpeed = 2;
    private const float FadesFrom = 0.9f;

    public FlyingTauntView(string text, bool isLeft)
    {
        var words = Ui.Label(text, 32).Wrapped().Fitted(maxWidth: 400);
        var tail = Ui.Panel(Theme.Paper, 6).Sized(36).CenteredAt(Anchor.Bottom, isLeft ? 20 : -20, 4);
        tail.Rotation = 45;
        this.Sized(Math.Max(160, words.TextWidth + 60), words.TextHeight + 40)
            .At(isLeft ? Anchor.Left : Anchor.Right, isLeft ? SideOffset : -SideOffset, LowPos)
            .Containing(tail, Ui.Panel(Theme.Paper, Theme.LargeRadius).Stretched(), words);
        Pivot = Pivot with { Y = 0 };
    }

    protected override void OnStarted()
    {
        Tween(MovingSpeed, t => Y = float.Lerp(LowPos, TopPos, t));
        After(FadesFrom / MovingSpeed, () => Tween(FadingSpeed, t => Opacity = 1 - t, Destroy));
    }
}
