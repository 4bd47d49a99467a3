namespace Tarvimex.Game.Fight;

/// <summary>The speech bubble in the bottom-left corner, which opens the taunt list.</summary>
public sealed class TauntsShow : Node
{
    private const float Diameter = 104;

    public TauntsShow(TauntController taunts) => this
        .Sized(Diameter)
        .At(Anchor.BottomLeft, Theme.Margin, Theme.Margin)
        .Add(new RoundButton("taunts", diameter: Diameter).OnClick(taunts.ShowTaunts));
}
