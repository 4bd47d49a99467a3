using Tarvimex.Game.Player;

namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>Where the fields of the clan form stand: the emblem on the left, the rest beside it.</summary>
public sealed class ClanFormView : Node
{
    private const float EmblemWidth = 440;
    private const float CaptionHeight = 44;

    private readonly Label _heading = Ui.Label(size: Theme.HeadingFont).AlongTop(60, below: 28, sides: 24);
    private readonly Label _priceNote = Ui.Paragraph(size: Theme.SmallFont).Colored(Theme.Muted).Aligned(Anchor.Right);

    public ClanFormView()
    {
        NameField.Placeholder.Localized("clanNamePlaceholder");
        DescriptionField.Placeholder.Localized("clanDescriptionPlaceholder");
        var emblem = Ui.Panel(Theme.Sand).Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left).Sized(EmblemWidth, 0);
        var steppers = Ui.Row(32, Captioned("clanType", Type).Growing(), Captioned("clanMinCups", MinCups).Growing());
        var fields = Ui.Column(
            14,
            Captioned("clanName", NameField),
            Captioned("clanDescription", DescriptionField),
            steppers.AlongTop(CaptionHeight + Type.Height),
            new Node().Growing(),
            Ui.Row(28, _priceNote.Stretched().Growing(), Submit).AlongTop(Submit.Height));
        this.Stretched().Containing(emblem.Containing(_heading, Emblem, EditEmblem), fields.Stretched(left: EmblemWidth + 32));
    }

    public ClanEmblemController Emblem { get; } = new ClanEmblemController(290).At(0, 14);

    public ActionButton EditEmblem { get; } = Ui.Button("clanEditEmblem", Theme.Blue).AlongBottom(88, above: 28, sides: 28);

    public TextBox NameField { get; } = new() { Name = "clanNameField", CharacterLimit = 21 };

    public TextBox DescriptionField { get; } =
        new() { Name = "clanDescriptionField", CharacterLimit = 120, Multiline = true, Height = 160 };

    public Stepper Type { get; } = new("chevronLeft", "chevronRight");

    public Stepper MinCups { get; } = new("minus", "plus");

    public ActionButton Submit { get; } = new ActionButton(Theme.Green).Named("submitClan");

    public void ShowPurpose(bool isNew)
    {
        _heading.Localized(isNew ? "clanFormNew" : "clanFormEdit");
        _priceNote.Localized(isNew ? "clanFormNewPrice" : "clanFormEditPrice");
    }

    /// <param name="price">None for a change that is free.</param>
    public void ShowPrice(Money? price)
    {
        Submit.Label.Text = price is null ? Texts.Get("confirm") : $"{price.Amount}";
        Submit.SetIcon(price?.Currency.Icon());
    }

    private static Node Captioned(string key, Node field)
    {
        var height = field.Height;
        var caption = Ui.Text(key, Theme.SmallFont).Colored(Theme.Muted).Aligned(Anchor.Left).AlongTop(CaptionHeight - 4, sides: 8);
        return new Node(caption, field.AlongBottom(height)).AlongTop(CaptionHeight + height);
    }
}
