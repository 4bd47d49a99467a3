/*
 * Sends a request to another player through the server and reports it to analytics. Each method
 * passes Sent as the handler of the reply, so the notification tells that the request went out,
 * not that the other player agreed. CanInviteToClan is a separate check that Clan does not make
 * itself, so a caller has to ask it first.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Social.Players;

/// <summary>What the player can ask of another one. Their answer comes later, as events of the server.</summary>
public static class PlayerRequests
{
    private static ConnectionController Server => ConnectionController.Instance;

    /// <param name="theirClan">None when the other player has no clan.</param>
    public static bool CanInviteToClan(ClanData? theirClan) =>
        theirClan is not { Exists: true }
        && GameController.Instance.MyPlayerContext.MyClan is { Exists: true, RoleInClan: not ClanRole.Member };

    public static void Friendship(string playerId)
    {
        Server.FriendRequest(playerId, Reply.To("FriendRequest", Sent));
        // Reported without waiting for the reply, so the count also includes requests that the
        // server turns down.
        Analytics.Report("AddFriendRequest");
    }

    public static void Duel(string playerId)
    {
        Server.ChallengePlayer(playerId, Reply.To("ChallengePlayer", Sent));
        Analytics.Report("DuelReqeust");
    }

    public static void Party(string playerId)
    {
        Server.InviteToParty(playerId, Reply.To("InviteToParty", Sent));
        Analytics.Report("PartyRequest");
    }

    public static void Clan(string playerId)
    {
        Server.InviteToClan(playerId, Reply.ExplainingErrors("InviteToClan", Sent));
        Analytics.Report("ClanRequest");
    }

    /// <summary>
    /// The answer's content is not used.
    /// </summary>
    private static void Sent(JsonNode? answer) => QuickNotificationManager.Positive("requestSent");
}
