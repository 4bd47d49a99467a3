namespace Tarvimex.Game.Look;

/// <summary>A round-ended bar in a dark groove, with room for a caption.</summary>
public sealed class ProgressBar : Shape
{
    public ProgressBar(Color color)
        : base(Color.Hex(0x1A1535), Round)
    {
        Bar = Add(Ui.Pill(color));
        Add(Caption);
        Size = new Vector2(400, 38);
    }

    public Shape Bar { get; }

    public Label Caption { get; } = Ui.Label(size: Theme.SmallestFont).Colored(Color.White).Stretched();

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }

    /// <summary>Fills from the right, as the other side's health does.</summary>
    public bool Reversed { get; set; }

    protected override void Arrange()
    {
        // A sliver would lose its round ends, so the least that shows is a dot.
        Bar.Active = Value > 0;
        Bar.AnchorMin = Bar.AnchorMax = Bar.Pivot = Reversed ? Anchor.Right : Anchor.Left;
        Bar.Size = new Vector2(Math.Max(Height, Width * Value), Height);
    }
}
