/*
 * Sends the clan requests: founding and editing, lookups, membership, roles and the emblem. Each
 * goes through BlockingCall with the caller's callback, and its arguments are matched by position,
 * so their order must not change. Creating and editing share ClanForm, which keeps the two forms
 * alike.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string ClanInterface = "clan";

    /// <summary>
    /// Two arguments go out: the form as one object, then the gems flag beside it and not inside
    /// it.
    /// </summary>
    public void CreateClan(
        string name, string description, int type, int minCups, JsonObject emblem, bool useGems, Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "create", [ClanForm(name, description, type, minCups, emblem), useGems], cb);

    public void EditClan(
        string name, string description, int type, int minCups, JsonObject emblem, bool useGems, Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "edit", [ClanForm(name, description, type, minCups, emblem), useGems], cb);

    public void GetClanContext(string clanId, Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "getContext", [clanId], cb);

    public void GetClansTop(Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "getTop", [], cb);

    public void GetRecommendedClans(Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "getRecommended", [], cb);

    public void JoinClan(string clanId, Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "join", [clanId], cb);

    /// <summary>
    /// Differs from JoinClan only in the method called; choosing between them, for instance by the
    /// clan's type, is up to the caller.
    /// </summary>
    public void JoinClanRequest(string clanId, Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "requestJoin", [clanId], cb);

    public void LeaveClan(Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "leave", [], cb);

    /// <summary>
    /// Sent as "responseToInvite", so it answers an invitation that names the clan, despite the
    /// method's name.
    /// </summary>
    public void ResponseOnClanRequest(string clanId, bool response, Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "responseToInvite", [clanId, response], cb);

    public void ChangeRoleInClan(string playerId, int clanRole, Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "changeRole", [playerId, clanRole], cb);

    public void InviteToClan(string playerId, Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "invite", [playerId], cb);

    public void BuySecondEmblemOrnament(bool useGems, Constants.Callback? cb) =>
        BlockingCall(ClanInterface, "buySecondPattern", [useGems], cb);

    /// <summary>
    /// The emblem is cloned because a JsonNode that already has a parent cannot be put into a
    /// second one. The caller's object stays where it was, and changing it later does not alter the
    /// form.
    /// </summary>
    private static JsonObject ClanForm(string name, string description, int type, int minCups, JsonObject emblem) => new()
    {
        ["name"] = name,
        ["description"] = description,
        ["type"] = type,
        ["minCups"] = minCups,
        ["emblem"] = emblem.DeepClone(),
    };
}
