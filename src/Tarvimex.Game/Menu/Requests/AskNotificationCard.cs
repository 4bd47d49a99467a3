/*
 * Shows one request as a pressable card with the asker's portrait, name and level, and an icon and
 * a line for the type of request. The constructor lays out the parts once, and Show fills them
 * from a request. The expiry bar and the chevron are public because the card does not drive them
 * itself: whoever holds it does.
 */
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Menu.Requests;

/// <summary>Who asks for what, over a bar that fills as the request runs out.</summary>
public sealed class AskNotificationCard : Button
{
    private const float TextX = 140;

    private readonly Shape _plate = Ui.Card().Stretched();
    private readonly CharacterPortrait _charImage = new CharacterPortrait(100).At(Anchor.Left, 22, 8);
    private readonly Image _typeImage = new Image().Sized(40);
    private readonly Label _name = Ui.Label().Aligned(Anchor.Left).Cut().Stretched().Growing();
    private readonly LevelMark _level = new();
    private readonly Label _description =
        Ui.Paragraph(size: Theme.SmallFont).Aligned(Anchor.Left).Stretched(TextX, 62, 64, 46);

    public AskNotificationCard()
    {
        var typeDisc = Ui.Pill(Theme.Dusk).Sized(56).CenteredAt(Anchor.BottomRight, -14, 14).Containing(_typeImage);
        var heading = Ui.Row(12, _name, _level).Stretched(TextX, 14, 64, 88);
        // The bar keeps the text's margins, 140 on the left and 64 on the right. It is narrower
        // than the card by 204, which centred would leave 102 on each side; the shift of (140 -
        // 64) / 2 = 38 makes that 140 and 64.
        ExpirationBar.AlongBottom(12, above: 26).Sized(-TextX - 64, 12).At((TextX - 64) / 2, 26);
        ExpirationBar.Color = Theme.Straw;
        this.Containing(_plate, _charImage.Containing(typeDisc), heading, _description, ExpirationBar, Chevron);
    }

    public ProgressBar ExpirationBar { get; } = new(Theme.Red);

    /// <summary>Points to where the answers come out.</summary>
    public Image Chevron { get; } = Ui.Icon("chevronRight", 36).Colored(Theme.Muted).CenteredAt(Anchor.Right, -34, 5);

    /// <summary>
    /// Overwrites all that depends on the request, so a card can be given another one.
    /// ExpirationBar is left as it is.
    /// </summary>
    public void Show(AskNotification ask)
    {
        var (icon, descriptionKey) = LookOf(ask.Type);
        _typeImage.Sprite = Art.Get(icon);
        _description.Localized(descriptionKey);
        (_name.Text, _charImage.Character) = (ask.AskerName, ask.AskerCharacter);
        _level.Show(ask.AskerLevel, SapionesInfo.IsReborned(ask.AskerCharacter));
    }

    /// <summary>
    /// Pressing is tested before hovering, so a pressed card gets the full sand colour even under
    /// the pointer, and a hovered one stands halfway between paper and sand.
    /// </summary>
    protected override void Arrange() => _plate.Color = Color.Lerp(Theme.Paper, Theme.Sand, IsPressed ? 1 : IsHovered ? 0.5f : 0);

    /// <summary>
    /// Types without an arm get the look of a duel, in line with how the parser treats unknown
    /// ones.
    /// </summary>
    private static (string Icon, string DescriptionKey) LookOf(AskNotificationType type) => type switch
    {
        AskNotificationType.Friendship => ("profileAddFriend", "friendshipRequestDescription"),
        AskNotificationType.JoinParty => ("plus", "partyJoinRequestDescription"),
        AskNotificationType.InviteToParty => ("profileParty", "partyInviteRequestDescription"),
        AskNotificationType.FriendlyPartyFight => ("attackSword", "friendlyPartyFightRequestDescription"),
        _ => ("versus", "duelRequestDescription"),
    };
}
