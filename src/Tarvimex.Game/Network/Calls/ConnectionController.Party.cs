/*
 * Sends the party requests: its name, its members, and friendly fights with other parties. Each
 * goes through BlockingCall with the caller's callback.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string PartyInterface = "party";

    public void ChangePartyName(string newName, Constants.Callback? cb) =>
        BlockingCall(PartyInterface, "changeName", [newName], cb);

    public void GetPartyCanditates(Constants.Callback? cb) =>
        BlockingCall(PartyInterface, "getCandidates", [], cb);

    public void GetFriendlyParties(Constants.Callback? cb) =>
        BlockingCall(PartyInterface, "getFriendlyParties", [], cb);

    public void InviteToParty(string friendId, Constants.Callback? cb) =>
        BlockingCall(PartyInterface, "invite", [friendId], cb);

    /// <summary>
    /// Only the player is named, as in InviteToParty and MakePartyLeader; no party id is sent, so
    /// the receiver has to work out which party is meant.
    /// </summary>
    public void KickFromParty(string friendId, Constants.Callback? cb) =>
        BlockingCall(PartyInterface, "kick", [friendId], cb);

    public void MakePartyLeader(string memberId, Constants.Callback? cb) =>
        BlockingCall(PartyInterface, "makeLeader", [memberId], cb);

    public void LeaveParty(Constants.Callback? cb) =>
        BlockingCall(PartyInterface, "leave", [], cb);

    public void FriendlyPartyFightRequest(string partyId, Constants.Callback? cb) =>
        BlockingCall(PartyInterface, "friendlyFightRequest", [partyId], cb);

    /// <summary>
    /// Sent as "askForJoin". Like FriendlyPartyFightRequest it carries a party id, since it
    /// concerns a party that the caller picks.
    /// </summary>
    public void FriendlyPartyJoin(string partyId, Constants.Callback? cb) =>
        BlockingCall(PartyInterface, "askForJoin", [partyId], cb);
}
