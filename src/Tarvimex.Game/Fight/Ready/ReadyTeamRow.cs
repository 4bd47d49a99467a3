using Tarvimex.Game.App;
using Tarvimex.Game.Social.Parties;

namespace Tarvimex.Game.Fight;

/// <summary>One party on the ready panel: its name, perhaps its score, and its members.</summary>
internal sealed class ReadyTeamRow : Shape
{
    public const float RowHeight = 146;

    private const float NameWidth = 250;
    private const float MemberItemSize = 92;
    private const float MemberStep = 168;

    // A name takes one line, cut where it is longer, and hangs just under the face, so that it covers no chin and every name
    // of the row stands on one line; the row has no height for a second one.
    private const float MemberNameHeight = 40;
    private const float MemberNameFontSize = Theme.SmallestFont;
    private const float MemberNameYPos = -(MemberNameHeight / 2) - 2;
    private const float MembersBottom = 46;

    private readonly Label _caption;
    private readonly Dictionary<string, PartyMemberItem> _items = [];

    public ReadyTeamRow(ReadyPartyData party, string captionKey, Color color)
        : base(color.Lighter(0.7f), Theme.Radius)
    {
        _caption = Ui.Text(captionKey, Theme.SmallFont).Colored(Theme.Dusk).Sized(NameWidth - 30, 38);
        var name = Ui.Label(party.Name, 32).Cut().Sized(NameWidth - 30, 44).Set(label => label.Active = !party.Incognito);
        var members = party.Members.Select((member, index) => SpawnMemberItem(member, isLeader: index == 0, party.Incognito));
        this.Containing(
            Ui.Column(0, Score, _caption, name).Sized(NameWidth, RowHeight).At(Anchor.Left),
            Ui.Row(MemberStep - MemberItemSize, members).Stretched(left: NameWidth, right: 10, bottom: MembersBottom));
    }

    private Label Score { get; } = Ui.Label(size: 64).Sized(NameWidth - 30, 80).Hidden();

    /// <summary>Two and three members get the same room, and so do four and five.</summary>
    public static float WidthFor(int members) => NameWidth + 10 + (MemberStep * (members <= 3 ? 3 : 5));

    public PartyMemberItem? ItemOf(string playerId) => _items.GetValueOrDefault(playerId);

    public void SetScore(int score) => (Score.Text, Score.Active, _caption.Active) = ($"{score}", true, false);

    private PartyMemberItem SpawnMemberItem(ReadyPartyMemberData member, bool isLeader, bool incognito)
    {
        var item = _items[member.Id] = new PartyMemberItem(MemberItemSize, MemberStep - 8);
        var isMe = member.Id == GameController.Instance.MyPlayerContext.PlayerId;
        item.SetInfo(member.Character, member.Name, incognito && !isMe, member.ReadyStatus, clicked: null);
        item.ChangeNameFontSize(MemberNameFontSize);
        item.ChangeNameHeight(MemberNameHeight);
        item.ChangeNameYPos(MemberNameYPos);
        if (incognito)
            item.Y -= 13;
        if (isLeader)
            item.ActivateLeaderSign();
        return item;
    }
}
