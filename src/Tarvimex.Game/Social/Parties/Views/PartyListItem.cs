/*
 * Shows a party from the friendly list as a members' panel with a challenge button beside it. Both
 * the button and the panel's free places send the party's id to the server, and Sent confirms the
 * request.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Social.Parties;

/// <summary>Somebody else's party: its button challenges it, and its free places ask to join it.</summary>
public sealed class PartyListItem : Shape
{
    /// <summary>
    /// That is 200 + 2 * 10 = 220, by which FriendlyPartiesController also spaces its rows.
    /// </summary>
    public const float RowHeight = PartyMembersPanel.PanelHeight + (2 * Margin);

    private const float Margin = 10;

    private readonly UsualPartyData _party;

    public PartyListItem(UsualPartyData party)
        : base(Theme.Sand, Theme.LargeRadius + Margin)
    {
        _party = party;
        var panel = Add(new PartyMembersPanel().At(Anchor.Left, Margin));
        panel.SetPanel(party.Name, party.Members, party.Clan, party.InTank, AskForJoin, isAtScroll: true);
        var button = Ui.Button("challengeParty", Theme.Green).Sized(290, 104).OnClick(PartyButtonClicked);
        // The panel's width is known only after SetPanel has sized it, so this has to follow. The
        // button's area then starts at 10 + 750 = 760.
        Add(new Node(button).Stretched(left: Margin + panel.Width));
    }

    private static void Sent(JsonNode? answer) => QuickNotificationManager.Positive("requestSent");

    private void AskForJoin() => ConnectionController.Instance.FriendlyPartyJoin(_party.Id, Reply.To("FriendlyPartyJoin", Sent));

    private void PartyButtonClicked()
    {
        // The check itself tells a member who does not lead that only the leader may do this. A
        // player without a party passes it.
        if (GameController.Instance.PartyComponent.AmIPartyLeader())
            ConnectionController.Instance.FriendlyPartyFightRequest(_party.Id, Reply.To("FriendlyPartyFightRequest", Sent));
    }
}
