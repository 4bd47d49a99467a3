/*
 * Builds the controls of the clan form and exposes them, leaving their behaviour to ClanForm. It
 * decides by itself the wording for a new or an existing clan, the look of the price on the submit
 * button and the height of the description. Arrange sets that height anew at each layout, from
 * what the other fields leave over.
 */
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>Where the fields of the clan form stand: the emblem on the left, the rest beside it.</summary>
public sealed class ClanFormView : Node
{
    private const float EmblemWidth = 440;
    private const float CaptionHeight = 44;
    private const float Spacing = 14;

    // The description's box gives up lines to a low window, down to two of them.
    private const float DescriptionHeight = 160;
    private const float LowestDescription = 96;

    private readonly Label _heading = Ui.Label(size: Theme.HeadingFont).AlongTop(60, below: 28, sides: 24);
    private readonly Label _priceNote = Ui.Paragraph(size: Theme.SmallFont).Colored(Theme.Muted).Aligned(Anchor.Right);
    private readonly Node _fields;
    private readonly Node _description;

    public ClanFormView()
    {
        NameField.Placeholder.Localized("clanNamePlaceholder");
        DescriptionField.Placeholder.Localized("clanDescriptionPlaceholder");
        var emblem = Ui.Panel(Theme.Sand).Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left).Sized(EmblemWidth, 0);
        var steppers = Ui.Row(32, Captioned("clanType", Type).Growing(), Captioned("clanMinCups", MinCups).Growing());
        _description = Captioned("clanDescription", DescriptionField);
        _fields = Ui.Column(
            Spacing,
            Captioned("clanName", NameField),
            _description,
            steppers.AlongTop(CaptionHeight + Type.Height),
            new Node().Growing(),
            Ui.Row(28, _priceNote.Stretched().Growing(), Submit).AlongTop(Submit.Height));
        this.Stretched().Containing(emblem.Containing(_heading, Emblem, EditEmblem), _fields.Stretched(left: EmblemWidth + 32));
    }

    public ClanEmblemController Emblem { get; } = new ClanEmblemController(290).At(0, 14);

    public ActionButton EditEmblem { get; } = Ui.Button("clanEditEmblem", Theme.Blue).AlongBottom(88, above: 28, sides: 28);

    public TextBox NameField { get; } = new() { Name = "clanNameField", CharacterLimit = 21 };

    /// <summary>
    /// The height must be set here, since the constructor's call to Captioned reads it before any
    /// layout has happened.
    /// </summary>
    public TextBox DescriptionField { get; } =
        new() { Name = "clanDescriptionField", CharacterLimit = 120, Multiline = true, Height = DescriptionHeight };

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
        // Without a price the button reads as a plain confirmation and loses its currency icon.
        Submit.Label.Text = price is null ? Texts.Get("confirm") : $"{price.Amount}";
        Submit.SetIcon(price?.Currency.Icon());
    }

    protected override void Arrange()
    {
        // The growing filler is left out, as its height is itself spare room.
        var others = _fields.Children.Where(field => field != _description && field.Grow == 0).Sum(field => field.Height);
        // Five children have four gaps, 56 in all. If the fields are 600 high and the others take
        // 400, 600 - 400 - 56 - 44 leaves 100 for the box, and its node becomes 144. With less
        // room than 96 the box stays at 96.
        var room = _fields.Height - others - (Spacing * (_fields.Children.Count - 1)) - CaptionHeight;
        DescriptionField.Height = Math.Clamp(room, LowestDescription, DescriptionHeight);
        _description.Height = CaptionHeight + DescriptionField.Height;
    }

    /// <summary>
    /// Puts a caption above a field and makes the node as high as both: a box of 160 gives 204. The
    /// field's height must be known beforehand; the caption is 4 lower than its strip, which leaves
    /// a small gap.
    /// </summary>
    private static Node Captioned(string key, Node field)
    {
        var height = field.Height;
        var caption = Ui.Text(key, Theme.SmallFont).Colored(Theme.Muted).Aligned(Anchor.Left).AlongTop(CaptionHeight - 4, sides: 8);
        return new Node(caption, field.AlongBottom(height)).AlongTop(CaptionHeight + height);
    }
}
