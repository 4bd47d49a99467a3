/*
 * Shows one player's message in the chat, with portrait, byline and text. The constructor fills
 * everything from the post, and Arrange then fits the panel's height and the clan name's width to
 * what was built. A press on the portrait or the name opens a box of actions, which AuthorVariants
 * picks by how the signed-in player stands to the author. The mute button opens a dialog that
 * leads to a mute or a report request. The reply to a mute goes to the shared ChatContent with the
 * author's id, not to this panel.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Chat;

/// <summary>A player's message, as tall as its text.</summary>
public sealed class ChatPostMessagePanel : Shape
{
    private const float TextLeft = 124;
    private const float TextTop = 60;
    private const float TextBottom = 16;
    private const float ClanNameWidth = 170;

    private readonly GameController _game = GameController.Instance;
    private readonly ChatPostMessage _post;
    private readonly ChatContent _chatContent;
    private readonly ChatPortrait _portrait;
    private readonly Label _text;
    private readonly Stack _byline;
    /// <summary>
    /// Stays null when the author has no clan; Arrange then has no name to fit and stops after the
    /// height.
    /// </summary>
    private ClanShortDescription? _clan;

    public ChatPostMessagePanel(ChatPostMessage post, ChatContent chatContent)
        : base(Theme.Sand, Theme.Radius)
    {
        (_post, _chatContent) = (post, chatContent);
        _portrait = new ChatPortrait(post.Character).At(Anchor.TopLeft, 18, -16).OnClick(ShowPlayerVariants);
        // Masking is decided here once, so a later change of the setting does not alter a panel
        // that already stands.
        _text = Ui.Paragraph(IsMasking ? BWFHelper.Mask(post.Message) : post.Message, 32).Flowing().Aligned(Anchor.TopLeft);
        _text.MinFontSize = null;
        (Color, MuteButton.Active) = (IsMine ? Theme.Honey : Theme.Sand, !IsMine);

        _byline = BuildByline();
        this.AlongTop(0).Containing(_portrait, _byline, _text.AlongTop(0, TextTop, sides: (TextLeft + 24) / 2));
        // The text is inset by (124 + 24) / 2 = 74 on both sides, then moved right by (124 - 24) /
        // 2 = 50, which leaves 124 on the left for the portrait and 24 on the right. The byline
        // uses the same sums to line up with it.
        _text.X = (TextLeft - 24) / 2;
    }

    public string AuthorId => _post.PlayerId;

    public PressButton MuteButton { get; } = new PressButton(Ui.Icon("chatMute", 38).Colored(Theme.Muted)).Sized(52).Named("chatMute");

    private static bool IsMasking => Application.Current.Settings.GetInt(BWFHelper.PrefsKey) == 1;

    private bool IsMine => AuthorId == _game.MyPlayerContext.PlayerId;

    public void ShowPlayerVariants()
    {
        var box = VariantsBox.CreateVariantsBox(_portrait);
        box.SetVariants(_post.Name, [.. AuthorVariants()]);
        box.X += (_portrait.Width / 2) + 20;
        _chatContent.SetVariantsBoxPosition(box);
    }

    public void Mute()
    {
        // The name is text from a player, so it is escaped before it goes between tags; otherwise
        // markup inside it could be read as part of the dialog's own.
        var name = $"<font=\"ObelixProExt SDF\"><size=30>{Markup.Escape(_post.Name)}</size></font>";
        DialogBox.Create(
            Texts.Get("notification"),
            Texts.Format("confirmMute", name),
            new DialogBoxButton(Texts.Get("mutePlayer"), MuteAuthor),
            new DialogBoxButton(Texts.Get("reportPlayer"), ReportAuthor, DialogBoxButtonColor.Red),
            closeButton: true,
            closed: () => ReportChoice("Close"));
    }

    // The clan's name takes what the byline leaves it, in a wider chat, before it is cut.
    protected override void Arrange()
    {
        // The floor of 44 holds the panel at 60 + 44 + 16 = 120 for short text; a text 100 high
        // gives 176.
        Height = TextTop + Math.Max(_text.Height, 44) + TextBottom;
        if (_clan is null)
            return;

        // Only active children take room, so a hidden mute button on the player's own post leaves
        // its width and gap to the clan name. The growing spacer adds no width, but its gap still
        // counts.
        var others = _byline.Children.Where(child => child != _clan && child.Active).ToList();
        var taken = others.Where(child => child.Grow == 0).Sum(child => child.Width) + (_byline.Spacing * others.Count);
        // With a byline of 900, 500 taken and the name starting at 50, the name may be 350 wide;
        // with 700 taken only 150 is left, so the floor of 170 holds.
        _clan.NameText.MaxWidth = Math.Max(ClanNameWidth, _byline.Width - taken - _clan.NameText.X);
    }

    private static void ReportChoice(string action) => Analytics.Report("ChatMuted", ("Action", action));

    private Stack BuildByline()
    {
        var name = Ui.Label(_post.Name, 30).Colored(Theme.Dusk).Cut().Fitted(250);
        var byline = Ui.Row(12, new PressButton(name).Sized(name.TextWidth, 48).OnClick(ShowPlayerVariants));
        byline.Add(new LevelMark(Theme.SmallestFont)).Show(_post.Level, _post.Reborn);
        if (_post.Clan is { } clan)
        {
            _clan = byline.Add(new ClanShortDescription(height: 38, maxNameWidth: ClanNameWidth));
            _clan.SetClanShortDescription(clan, isClickable: false, showRole: clan.RoleInClan != ClanRole.Unknown);
        }

        var time = Ui.Label(_post.Time, Theme.SmallestFont).Colored(Theme.Muted).Fitted();
        // The growing node takes up the spare width and so pushes the mute button and the time to
        // the right end.
        byline.Containing(new Node().Growing(), MuteButton.OnClick(Mute), time).AlongTop(52, below: 8, sides: (TextLeft + 24) / 2);
        return byline.Set(row => row.X = (TextLeft - 24) / 2);
    }

    /// <summary>
    /// The player's own post offers the profile alone. A friend already in the party gets no duel
    /// or party entry, while someone who is not a friend can be asked to the party only from the
    /// same clan.
    /// </summary>
    private IEnumerable<VariantsBoxButton> AuthorVariants()
    {
        yield return VariantsBoxButton.Profile(AuthorId, inTop: false);
        if (IsMine)
            yield break;

        // A player without a clan has a record with an empty id, so Exists is checked before ids
        // or roles are compared.
        var myClan = _game.MyPlayerContext.MyClan;
        if (!_game.MyPlayerContext.MyFriends.Contains(AuthorId))
        {
            yield return VariantsBoxButton.Duel(AuthorId);
            yield return VariantsBoxButton.AddFriend(AuthorId);
            if (myClan.Exists && _post.Clan?.Id == myClan.Id)
                yield return VariantsBoxButton.AddToParty(AuthorId);
        }
        else if (!_game.PartyComponent.IsPartyMember(AuthorId))
        {
            yield return VariantsBoxButton.Duel(AuthorId);
            yield return VariantsBoxButton.AddToParty(AuthorId);
        }

        if (_post.Clan is null && myClan.Exists && myClan.RoleInClan != ClanRole.Member)
            yield return VariantsBoxButton.InviteToClan(AuthorId);
    }

    private void MuteAuthor()
    {
        ReportChoice("Mute");
        ConnectionController.Instance.MutePlayer(AuthorId, Reply.To("MutePlayer", _ => _chatContent.DisableMuteForPlayer(AuthorId)));
    }

    private void ReportAuthor()
    {
        ReportChoice("Ban");
        ConnectionController.Instance.ReportPlayer(AuthorId, Reply.To("ReportPlayer"));
    }
}
