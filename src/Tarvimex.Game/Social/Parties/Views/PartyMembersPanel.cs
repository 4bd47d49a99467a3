using Tarvimex.Game.App;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Parties;

/// <summary>One party in a strip: its name over its members and its free places.</summary>
public sealed class PartyMembersPanel : Shape
{
    public const int Slots = 5;
    public const float PanelHeight = 200;

    private const float BetweenOffset = 52;
    private const float SideOffset = 36;
    private const float VerticalPadding = 106;
    private const float Side = PanelHeight - VerticalPadding;
    private const float Step = Side + BetweenOffset;

    // The party's name and its members' are written this large, and shrink with the panel.
    private const float TextSize = 34;

    public const float FullWidth = (2 * SideOffset) + (Step * Slots) - BetweenOffset;

    /// <summary>As narrow as it may shrink to, with its texts still at the smallest size that reads.</summary>
    public const float NarrowestWidth = FullWidth * Theme.SmallestFont / TextSize;
    // Low enough that the members' buttons keep a clear gap below the rename button in the title.
    private const float IconsY = -18;
    private const float TitleY = -32;

    private readonly Label _partyName =
        Ui.Label(size: TextSize).Colored(Color.White).Cut().Set(label => label.MinFontSize = TextSize).Fitted(maxWidth: 440);
    private readonly PressButton _rename = new PressButton(Ui.Icon("namePencil", 40)).Named("renameParty").Sized(52);
    private readonly Image _tankSign = Ui.Icon("partyTank", 64).Named("partyTank").CenteredAt(Anchor.TopRight, -56, TitleY);
    private readonly ClanEmblemController _clanEmblem = new(44);
    private readonly Node _slots = Ui.Layer();
    private bool _isAtScroll;

    public PartyMembersPanel()
        : base(Theme.Dusk, Theme.LargeRadius)
    {
        var title = Ui.Row(12, _clanEmblem, _partyName, _rename.OnClick(ChangePartyName)).AlongTop(-2 * TitleY);
        this.Containing(title, _tankSign, _slots);
    }

    /// <param name="plusAction">What a tap on a free place does.</param>
    /// <param name="isAtScroll">It is in a row of a list, and so somebody else's.</param>
    public void SetPanel(
        string partyName, IReadOnlyList<PartyMemberData> members, ClanData clanData, bool inTank, Action? plusAction, bool isAtScroll)
    {
        Size = new Vector2(FullWidth, PanelHeight);
        (_partyName.Text, _tankSign.Active, _isAtScroll) = (partyName, inTank, isAtScroll);
        _rename.Active = !isAtScroll && members is [var leader, ..] && leader.Id == GameController.Instance.MyPlayerContext.PlayerId;
        _clanEmblem.Active = clanData.Exists;
        if (clanData.Exists)
            _clanEmblem.SetEmblem(clanData.Emblem);

        _slots.DestroyChildren();
        for (var i = 0; i < Math.Max(Slots, members.Count); i++)
        {
            Node slot = i < members.Count ? MemberItem(members[i], Side, isLeader: i == 0) : new PartyPlus(Side, plusAction);
            _slots.Add(slot.At((Side / 2) + SideOffset - (Width / 2) + (Step * i), IconsY));
        }
    }

    private static void ChangePartyName()
    {
        var confirm = new DialogBoxButton(Texts.Get("confirm"));
        DialogBox.Create(Texts.Get("changingPartyName"), Texts.Get("enterPartyName"), confirm, closeButton: true)
            ?.SetUpWithInputField(InputFieldType.NewName, Send);

        static void Send(string name) => ConnectionController.Instance.ChangePartyName(name, Reply.Telling("ChangePartyName"));
    }

    private PartyMemberItem MemberItem(PartyMemberData member, float side, bool isLeader)
    {
        var item = new PartyMemberItem(side, side + BetweenOffset - 6);
        item.SetInfo(member.Character, member.Name, incognito: false, PartyMemberReadyStatus.Neutral, () => OpenActions(member, item));
        if (isLeader)
            item.ActivateLeaderSign();
        return item;
    }

    /// <summary>
    /// Where a member's menu opens, over all that it holds, as a menu does: the panel's own parent unless said otherwise. The
    /// menu keeps within its sides.
    /// </summary>
    public Node? MenuLayer { get; set; }

    private void OpenActions(PartyMemberData member, Node item)
    {
        // In narrow windows the panel shrinks as a whole; the popup stands beside it at full size, so that its entries read.
        var host = _isAtScroll ? this : Parent!;
        var box = VariantsBox.CreateVariantsBox(host);
        box.SetVariants(member.Name, member.VariantsBoxButtons);

        // The last places have no room on their right. The arrow, a turned square, stands out of the box by half its diagonal.
        var bounds = _isAtScroll ? Parent! : MenuLayer ?? host;
        var (at, itemEdge) = (host.WorldToLocal(item.WorldPosition), host.WorldToLocal(item.WorldRect.Max));
        var reach = itemEdge.X - at.X + (box.Width / 2) + (box.Arrow.Width * MathF.Sqrt(2) / 2) + 8;
        var edge = host.WorldToLocal(bounds.WorldRect.Max).X - (_isAtScroll ? 0 : Theme.EdgeMargin);
        var fits = at.X + reach + (box.Width / 2) <= edge;
        box.LocalPosition = new Vector2(at.X + (fits ? reach : -reach), at.Y);
        box.Arrow.CenteredAt(fits ? Anchor.Left : Anchor.Right);

        if (_isAtScroll)
        {
            box.SetParent(Parent!.Parent!, keepPlace: true);
            box.CheckPosAtScroll();
            return;
        }

        // It hangs from the panel's top, so that it keeps off what stands above the panel, unless it would then reach below
        // the bottom of the panel's place, as at the foot of the screen: there it stands on that bottom and rises instead.
        box.HangFrom(host.WorldToLocal(Vector2.Transform(new Vector2(0, Height / 2), LocalToWorld)).Y, host.Rect.Min.Y);
        if (MenuLayer is { } layer)
            box.SetParent(layer, keepPlace: true);
    }
}
