namespace Tarvimex.Game.Progression.Inventory;

/// <summary>Tells about the selected item or chest, under the grid. It starts hidden.</summary>
public abstract class InfoPanel : Shape
{
    private const float TextLeft = 188;
    private const float ButtonWidth = 290;
    private const float TextRight = ButtonWidth + 56;
    private const float TitleTop = 14;
    private const float TitleHeight = 88;

    protected InfoPanel(params IEnumerable<ActionButton> buttons)
        : base(Theme.Sand, Theme.LargeRadius)
    {
        var column = Ui.Column(12, buttons.Select(button => button.Sized(ButtonWidth, 80))).Sized(ButtonWidth, 180);
        this.Stretched().Hidden().Containing(Picture, Title, Description, column.At(Anchor.Right, -40), CloseButton);
    }

    public RoundButton CloseButton { get; } = RoundButton.Close();

    protected Image Picture { get; } = new Image().Sized(148).At(Anchor.Left, 22);

    // Of a fixed height, so that where the panel grows into a tall screen the title stays above the description.
    protected Label Title { get; } = Ui.Label(size: 36).Aligned(Anchor.Left).Wrapped()
        .Spanning(Anchor.TopLeft, Anchor.TopRight, Anchor.Top).Sized(-TextLeft - TextRight, TitleHeight).At((TextLeft - TextRight) / 2, -TitleTop);

    /// <summary>A line or two under the title, perhaps with an icon.</summary>
    protected Label Description { get; } =
        Ui.Paragraph(size: Theme.SmallFont).Rich().Aligned(Anchor.TopLeft).Stretched(TextLeft, TitleTop + TitleHeight + 8, TextRight, 8);
}
