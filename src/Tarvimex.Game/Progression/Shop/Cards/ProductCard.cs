using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Shop.Cards;

/// <summary>
/// A product's picture over its name and price, with the badge and the struck-through price of a sale, and on a card given a
/// footer, the ribbon that marks an offer under its price.
/// </summary>
public sealed class ProductCard : Node
{
    private const float Rim = 14;
    private const float PriceTop = 112;
    private const float StageBottom = 214;
    private const float RibbonHeight = 46;

    private readonly Shape _stage = Ui.Panel(Theme.Sand).Stretched();
    private readonly Image _picture = new Image().Inset(22);
    private readonly Label _title = Ui.Label().Rich().Wrapped();
    private readonly Label _oldPrice = Ui.Label().Fitted();
    private readonly Shape _oldPriceTag = Ui.Pill(Theme.Paper).Sized(130, 52).At(Anchor.Bottom, 0, 8).Hidden();
    private readonly SaleBadge _badge = new SaleBadge().Hidden();
    private readonly bool _badgeOnLeft;
    private readonly float _footer;
    private ShopConfirmation? _confirmation;

    /// <param name="footer">Room under the price for a ribbon; every card of a row gets the same, so that their prices align.</param>
    public ProductCard(float width, float height, bool badgeOnLeft = true, float footer = 0)
    {
        (_badgeOnLeft, _footer) = (badgeOnLeft, footer);
        _oldPriceTag.Containing(_oldPrice, Ui.Pill(Theme.Red).Sized(100, 4).Set(cross => cross.Rotation = 10));
        var rays = new Image(Art.Get("shopRays")).Stretched();
        Showcase = new PressButton(_stage, rays, _picture, _oldPriceTag).Stretched(Rim, Rim, Rim, StageBottom + footer);
        _title.AlongBottom(94, above: PriceTop + 4 + footer, sides: 10);
        PriceButton.AlongBottom(88, above: PriceTop - 88 + footer, sides: Rim);
        Showcase.GreysWhenDisabled = false;
        Front = Ui.Layer(Ui.Card().Stretched(), Showcase, _title, PriceButton, InfoButton, _badge);

        // The sale's badge and the info button stand on the card's corners, over the picture.
        _badge.LiesOver = InfoButton.LiesOver = true;
        this.Sized(width, height).Containing(Front);
    }

    public Node Front { get; }

    /// <summary>The picture on its coloured ground.</summary>
    public PressButton Showcase { get; }

    public ActionButton PriceButton { get; } = new ActionButton(Theme.Green);

    /// <summary>Shown for a product with a description.</summary>
    public RoundButton InfoButton { get; } = new RoundButton("shopInfo", Theme.Blue, 60).CenteredAt(Anchor.TopRight, -26, -26);

    /// <summary>None while the card is hidden for want of one.</summary>
    public Product? Product { get; private set; }

    public bool IsGreyed
    {
        get => Showcase.Grey;
        set => (Showcase.Grey, PriceButton.Grey, InfoButton.Interactable) = (value, value, !value);
    }

    /// <summary>Marks the offer with a ribbon in the footer, between the price and the card's lip.</summary>
    public void AddRibbon(string key, Color color) => Front.Add(Ui.Pill(color)
        .AlongBottom(RibbonHeight, above: (PriceTop - 88 + _footer - RibbonHeight + Theme.Lip) / 2, sides: Rim + 20)
        .Containing(Ui.Text(key, Theme.SmallFont).Colored(Theme.TextOn(color)).Stretched(left: 12, right: 12)));

    public void Show(Product? product, ShopSale? sale, Action saleEnded)
    {
        (Product, Active) = (product, product is not null);
        if (product is null)
            return;

        (_picture.Sprite, _stage.Color, _title.Text) = (product.Picture, product.Tint, product.Title);
        _title.FontSize = product.Description is null ? 48 : Theme.BodyFont;
        InfoButton.Active = product.Description is not null;
        PriceButton.Label.Text = $"{sale?.NewPrice ?? product.Price.Amount}";
        PriceButton.SetIcon(product.Price.Currency.Icon());
        _oldPrice.Text = $"{product.Price.Amount}";
        _badge.Active = _oldPriceTag.Active = sale is not null;
        if (sale is not null)
            _badge.SetSale(sale, _badgeOnLeft, saleEnded);
    }

    /// <summary>Slides the confirmation in, or out again if it is there.</summary>
    public void ToggleConfirmation(Action confirmed)
    {
        if (_confirmation is not { IsSpent: false } && Product is not null)
        {
            _confirmation = new ShopConfirmation(Product.Price, confirmed) { LiesOver = true };
            Front.Add(_confirmation.AlongBottom(ConfirmButton.StandardHeight, above: StageBottom + _footer, sides: Rim));
        }

        _confirmation?.ShowHideConfirm();
    }

    public void HideConfirmation()
    {
        if (_confirmation is { IsSpent: false } && _confirmation.GetIsShowing())
            _confirmation.ShowHideConfirm();
    }
}
