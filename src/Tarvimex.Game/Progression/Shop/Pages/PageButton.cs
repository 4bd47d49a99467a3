namespace Tarvimex.Game.Progression.Shop.Pages;

/// <summary>The front page's way into another page: a picture, the page's title and what it holds.</summary>
public sealed class PageButton : PressButton
{
    private const float TextLeft = 236;

    public PageButton(Sprite? picture, Color tint, string titleKey)
    {
        var showcase = Ui.Panel(tint).Sized(196, 186).At(Anchor.TopLeft, 14, -14);
        var hint = Ui.Paragraph(size: 30).Localized($"{titleKey}Hint").Colored(Theme.Muted).Aligned(Anchor.TopLeft);
        Face.Containing(
            Ui.Card().Stretched(),
            showcase.Containing(new Image(Art.Get("shopRays")).Stretched(), new Image(picture).Inset(16)),
            Ui.Text(titleKey, 46).Aligned(Anchor.Left).Stretched(TextLeft, 30, 24, 130),
            hint.Stretched(TextLeft, 100, 76, 26),
            Ui.Icon("chevronRight", 52).Colored(Theme.Straw).At(Anchor.Right, -20, 4),
            Badge);
        // As wide as the column that it stands in.
        this.Named(titleKey).Spanning(Anchor.Left, Anchor.Right, Anchor.Center).Sized(0, 224);
    }

    /// <summary>Says that something on that page is on sale.</summary>
    public Badge Badge { get; } = new Badge().CenteredAt(Anchor.TopRight, -14, -12).Set(badge => badge.Label.Text = "%");
}
