/*
 * Shows one clan and reacts to clicks on it. The list controller calls SetClanListItem each time
 * the row takes on another clan; the scroll type picks the place mark and the figure, while the
 * clan's status decides between cups and the two answer buttons. An answer goes through Respond to
 * the server, and its reply updates the player's context before the list is reloaded. A click on
 * the row itself opens a box with a link to the clan's profile, which the controller then places.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Clans.Lists;

/// <summary>A clan's row in any list. Lists reuse it, so every fill sets all of it.</summary>
public sealed class ClanListItem : ListRow
{
    private readonly PlaceMark _place = new();
    private readonly ClanEmblemController _emblem = new(88);
    /// <summary>
    /// It starts with no width and grows into whatever the other active cells leave, so a long name
    /// is cut rather than pushing them out.
    /// </summary>
    private readonly Label _name = Ui.Label(size: 36).Aligned(Anchor.Left).Cut().Sized(0, 56).Growing();
    private readonly PlayerListItemButton _firstButton = new();
    private readonly PlayerListItemButton _secondButton = new();
    private readonly Label _cups = Ui.Label(size: 38).Aligned(Anchor.Right).Sized(124, 56);
    private readonly Image _cup = Ui.Icon("clanCups", 52);

    public ClanListItem()
        : base(PlayerListItem.RowHeight)
    {
        Cells.Spacing = 16;
        Cells.Containing(_place, _emblem, _name, _firstButton, _secondButton, _cup, _cups);
    }

    /// <param name="updateScroll">Reloads the list once an invitation is answered.</param>
    public void SetClanListItem(
        ClanForTop clanInfo, ClansScrollType scrollType, Action<VariantsBox> placeVariantsBox, Action? updateScroll)
    {
        _place.Show(clanInfo.Position, inTop: scrollType == ClansScrollType.Top);
        _name.Text = clanInfo.Name;
        _cups.Text = scrollType == ClansScrollType.Daily ? DailyPoints.Text(clanInfo.Rating) : $"{clanInfo.Cups}";
        _emblem.SetEmblem(clanInfo.Emblem);
        // The player's own clan is told by id, so it stands out in any list that happens to
        // contain it.
        Color = clanInfo.Id == GameController.Instance.MyPlayerContext.MyClan.Id ? Theme.Honey : Theme.Sand;

        // The answers need the room of the cups, or no name would fit beside them.
        var isInvitation = clanInfo.Status == ClanStatus.Subscriber;
        _cup.Active = _cups.Active = !isInvitation;
        // Both buttons go off first, so that a row which last showed an invitation doesn't carry
        // its answers over to an ordinary clan.
        _firstButton.Active = _secondButton.Active = false;
        if (isInvitation)
        {
            _firstButton.SetButton(Texts.Get("accept"), ButtonType.Green, () => Respond(clanInfo.Id, accept: true, updateScroll));
            _secondButton.SetButton(Texts.Get("decline"), ButtonType.Red, () => Respond(clanInfo.Id, accept: false, updateScroll));
        }

        // Without this a reused row would keep the handlers of its former clans, and one click
        // would open a box for each of them.
        RemoveAllListeners();
        Clicked += () =>
        {
            var box = VariantsBox.CreateVariantsBox(this);
            box.SetVariants(clanInfo.Name, [VariantsBoxButton.ClanProfile(clanInfo.Id)]);
            placeVariantsBox(box);
        };
    }

    /// <summary>
    /// The report to Analytics goes out with the request and doesn't wait for the reply.
    /// </summary>
    private static void Respond(string clanId, bool accept, Action? updateScroll)
    {
        var me = GameController.Instance.MyPlayerContext;
        var reply = Reply.To("ResponseOnClanRequest", Answered, failed: _ => CountOff());
        ConnectionController.Instance.ResponseOnClanRequest(clanId, accept, reply);
        Analytics.Report(accept ? "ClanRequestApprove" : "ClanRequestDecline");

        void Answered(JsonNode? clan)
        {
            // The answer to an acceptance holds the joined clan. It is stored before the reload,
            // so that the rows filled afterwards compare themselves with the new clan.
            if (accept)
                me.MyClan = ClanData.ParseClanData(clan.Object());
            CountOff();
            updateScroll?.Invoke();
        }

        // Accepting clears the count of invitations; declining takes one off and stops at zero, so
        // 3 becomes 2 and 0 stays 0.
        void CountOff() => me.ClanSubscribers = accept ? 0 : Math.Max(0, me.ClanSubscribers - 1);
    }
}
