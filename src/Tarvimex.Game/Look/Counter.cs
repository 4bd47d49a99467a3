namespace Tarvimex.Game.Look;

/// <summary>A glass pill with an icon and an amount, as for gold, gems and energy.</summary>
public sealed class Counter : Shape
{
    public Counter(string icon)
        : base(Theme.Ink, Round)
    {
        Icon = Add(Ui.Icon(icon, 68).At(Anchor.Left, 2));
        Value = Add(Ui.Label().Colored(Color.White).Aligned(Anchor.Right).Stretched(left: 76, right: 26));
        Size = new Vector2(230, 72);
    }

    public Image Icon { get; }

    public Label Value { get; }
}
