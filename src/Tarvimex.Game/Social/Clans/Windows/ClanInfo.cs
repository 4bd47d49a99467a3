/*
 * Shows one clan as a card and a list of members, and carries out joining, leaving and the actions
 * on members. Data comes in through SetClanId, which asks the server first, or straight through
 * SetClanData, which also stores the container to report back to. Whether the clan is the player's
 * own, settled there by id, decides the buttons, the kind of list and each member's menu. After a
 * change the new clan goes to the container's Refresh, and the container decides whether to show
 * it or to close.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>A clan with its members, and what the player may do there. It fills its parent, once it has a clan to show.</summary>
public sealed class ClanInfo : Node
{
    private readonly ClanInfoCard _card = new();
    private readonly Node _memberList = new Node().Stretched(left: ClanInfoCard.CardWidth + 24, top: -8);
    private IClanInfoContainer? _container;
    private ClanData _clan = new();
    private bool _isMyClan;

    public ClanInfo()
    {
        _card.Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left).Sized(ClanInfoCard.CardWidth, 0);
        _card.Join.Clicked += JoinClan;
        _card.Leave.Clicked += LeaveClan;
        _card.Edit.Clicked += EditClan;
        _card.Info.Clicked += Info;
        this.Named("Clan Info").Stretched().Hidden().Containing(_card, _memberList);
    }

    private static MyPlayerContext Me => GameController.Instance.MyPlayerContext;

    private static ConnectionController Server => ConnectionController.Instance;

    /// <summary>
    /// The reply may come after the window has been closed, and filling a destroyed node must be
    /// avoided.
    /// </summary>
    public void SetClanId(string clanId, IClanInfoContainer container) =>
        Server.GetClanContext(clanId, Reply.To("GetClanContext", clan =>
        {
            if (!IsDestroyed)
                SetClanData(ClanData.ParseClanData(clan.Object()), container);
        }));

    public void SetClanData(ClanData clanData, IClanInfoContainer container)
    {
        (_clan, _container, Active) = (clanData, container, true);
        _isMyClan = clanData.Id == Me.MyClan.Id;
        // Fresh data of the player's own clan replaces the stored copy, so that the rest of the
        // game sees the same members and roles.
        if (_isMyClan)
            Me.MyClan = clanData;

        _card.Show(clanData);
        (_card.Join.Active, _card.Leave.Active) = (!_isMyClan, _isMyClan);
        // Editing takes both membership and a role that allows it.
        _card.Edit.Active = _isMyClan && ClanRolesData.IsCapableOf(clanData.RoleInClan, ClanRoleAction.EditClan);
        ShowMembers(clanData.Members ?? []);
    }

    /// <summary>
    /// A clan on request gets a mere application, so nothing changes here but a notification.
    /// Otherwise the server answers with the joined clan, and the player moves to it.
    /// </summary>
    public void JoinClan()
    {
        if (_clan.Type == ClanType.RequestOnly)
            Server.JoinClanRequest(_clan.Id, Reply.To("JoinClanRequest", _ => QuickNotificationManager.Positive("requestSent")));
        else
            Server.JoinClan(_clan.Id, Reply.To("JoinClan", Joined));

        void Joined(JsonNode? answer) => MoveTo(ClanData.ParseClanData(answer.RequiredObject()["clan"].Object()));
    }

    public void LeaveClan()
    {
        // Nothing is sent until the player confirms. On success an empty ClanData takes the place
        // of the clan left behind.
        var yes = new DialogBoxButton(Texts.Get("yes"), () => Server.LeaveClan(Reply.To("LeaveClan", _ => MoveTo(new ClanData()))));
        DialogBox.Create(Texts.Get("notification"), Texts.Get("clanLeaveConfirmation"), yes, closeButton: true);
    }

    public void EditClan() => _container?.Edit();

    public static void Info() => DialogBox.Create(Texts.Get("clanInfo"), Texts.Get("clanInfoDescription"));

    /// <summary>
    /// The player's context is updated even if this node is gone by then; Refresh skips the
    /// container alone in that case. The order matters, as ClanInfoWindow looks at the player's
    /// clan to choose between showing and closing.
    /// </summary>
    private void MoveTo(ClanData clan)
    {
        Me.MyClan = clan;
        Refresh(clan);
    }

    private void Refresh(ClanData clan)
    {
        if (!IsDestroyed)
            _container?.Refresh(clan);
    }

    private void ShowMembers(PlayerForTop[] members)
    {
        // The list is built anew for each clan, since its scroll type is fixed when the controller
        // is made.
        _memberList.DestroyChildren();
        var scrollType = _isMyClan ? PlayersScrollType.MyClan : PlayersScrollType.ForeignClan;
        var list = new PlayersScrollController(_memberList.Add(new SmoothScroll()), scrollType, member => [.. MenuOf(member)], null);
        list.UpdateItems(members);
    }

    private IEnumerable<VariantsBoxButton> MenuOf(PlayerForTop member)
    {
        yield return VariantsBoxButton.Profile(member.PlayerId, inTop: true);
        if (!_isMyClan)
        {
            // In a foreign clan the menu offers a profile and, for someone who isn't a friend yet,
            // a friend request, but no roles and no party.
            if (member.FriendStatus is FriendStatus.NotFriend or FriendStatus.Subscriber)
                yield return VariantsBoxButton.AddFriend(member.PlayerId);
            yield break;
        }

        // A member without clan data counts as Unknown, and the roles' rules then decide what is
        // allowed on them.
        var role = member.Clan?.RoleInClan ?? ClanRole.Unknown;
        // A change of role ends in Refresh, not MoveTo; the player's clan is updated when the
        // container shows the result through SetClanData.
        foreach (var action in ClanRolesData.GetRoleOneOnRoleTwoActions(Me.MyClan.RoleInClan, role))
            yield return VariantsBoxButton.ChangeRoleInClan(member.PlayerId, action, Refresh);
        if (member.Availability != PlayerAvailability.Party)
            yield return VariantsBoxButton.AddToParty(member.PlayerId);
    }
}
