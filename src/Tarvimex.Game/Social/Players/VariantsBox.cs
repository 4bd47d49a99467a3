namespace Tarvimex.Game.Social.Players;

/// <summary>The popup of actions on a player or a clan, with an arrow on its left side that points at the row.</summary>
public sealed class VariantsBox : Shape
{
    private const float BoxWidth = 440;
    private const float TitleHeight = 56;
    private const float BetweenVariantsOffset = 8;
    private const float SideVariantsOffset = 16;

    private readonly Label _boxTitle = Ui.Label().Colored(Color.White).Cut().AlongTop(TitleHeight, SideVariantsOffset, sides: 24);
    private readonly long _openedInFrame = Application.Current.Frame;

    public VariantsBox()
        : base(Theme.Night, Theme.Radius)
    {
        // A popup over the rows beside the one it points at.
        (Width, LiesOver) = (BoxWidth, true);
        Arrow = Add(new Shape(Theme.Night, 4) { Rotation = 45 }.Sized(32).CenteredAt(Anchor.Left));
        Add(_boxTitle);

        // A press between the entries must not reach the row that the popup hangs on.
        Events.Pressed += _ => BringToFront();
    }

    public Node Arrow { get; }

    /// <summary>Pops up in the middle of the parent.</summary>
    public static VariantsBox CreateVariantsBox(Node parentObject) => parentObject.Add(new VariantsBox()).Set(box => box.PopIn());

    public void SetVariants(string boxTitle, IReadOnlyList<VariantsBoxButton> variants)
    {
        const float Step = VariantButton.ButtonHeight + BetweenVariantsOffset;
        _boxTitle.Text = boxTitle;
        Height = (Step * variants.Count) + (2 * SideVariantsOffset) + TitleHeight;
        foreach (var (i, variant) in variants.Index())
        {
            var below = SideVariantsOffset + TitleHeight + BetweenVariantsOffset + (Step * i);
            Add(new VariantButton().AlongTop(VariantButton.ButtonHeight, below, SideVariantsOffset)).SetVariant(variant, this);
        }
    }

    /// <summary>Keeps the box between its parent's top and bottom.</summary>
    public void CheckPosAtScroll() => AddShiftToBox(Parent!.Rect.Max.Y, Parent.Rect.Min.Y);

    /// <summary>
    /// Hangs the box from a height in its parent's coordinates, unless it would then reach below the floor: there it stands on
    /// the floor instead. The arrow keeps pointing where it did.
    /// </summary>
    public void HangFrom(float top, float floor)
    {
        var shift = Math.Max(top, floor + Height) - (LocalPosition.Y + Rect.Max.Y);
        Y += shift;
        AddShiftToArrow(-shift);
    }

    /// <summary>Keeps the box between two heights in its parent's coordinates.</summary>
    public void CheckPosAtRandomPlace(float topPosY, float bottomPosY) => AddShiftToBox(topPosY, bottomPosY);

    protected override void OnFrame()
    {
        // A quick click opens the popup in the very frame of its press.
        var pointer = Input.Current.Pointer;
        if (pointer.WentDown && Application.Current.Frame != _openedInFrame && pointer.Target?.SelfAndAncestors().Contains(this) != true)
            After(Wait.NextFrame, Destroy);
    }

    // Where the box is too tall, the top wins.
    private void AddShiftToBox(float topPosY, float bottomPosY)
    {
        var (bottom, top) = (LocalPosition.Y + Rect.Min.Y, LocalPosition.Y + Rect.Max.Y);
        var shift = Math.Min(Math.Max(0, bottomPosY - bottom), topPosY - top);
        Y += shift;
        AddShiftToArrow(-shift);
    }

    private void AddShiftToArrow(float shift) => Arrow.Y += shift;
}
