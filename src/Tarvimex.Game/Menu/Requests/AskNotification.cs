/*
 * Holds one request as read from the server's JSON, with properties that are set only on creation.
 * ParseAskNotification builds it and fills in defaults for texts that are missing.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Menu.Requests;

/// <summary>Another player's request, waiting for an answer.</summary>
public sealed class AskNotification
{
    public string Id { get; init; } = "";

    public AskNotificationType Type { get; init; }

    public string AskerId { get; init; } = "";

    public string AskerName { get; init; } = "";

    public int AskerLevel { get; init; }

    public Character AskerCharacter { get; init; }

    /// <summary>When the request lapses, in the server's Unix milliseconds.</summary>
    public long ExpireTime { get; init; }

    public static AskNotification ParseAskNotification(JsonObject data)
    {
        // Without an asker an empty object is read instead, so the request still parses, with an
        // empty id and name.
        var asker = data["asker"].Object() ?? [];
        return new AskNotification
        {
            Id = data["id"].Text() ?? "",
            Type = ParseType(data["type"].Text()),
            AskerId = asker["playerId"].Text() ?? "",
            AskerName = asker["name"].Text() ?? "",
            AskerLevel = asker["level"].Int(),
            AskerCharacter = (Character)asker["character"].Int(),
            ExpireTime = data["expireTime"].Long(),
        };
    }

    /// <summary>
    /// A missing or unknown type is taken for a duel, the same as "fightRequest". A new type
    /// therefore needs its own arm here, or it passes for a duel without any error.
    /// </summary>
    private static AskNotificationType ParseType(string? type) => type switch
    {
        "friendRequest" => AskNotificationType.Friendship,
        "askForJoinParty" => AskNotificationType.JoinParty,
        "inviteToParty" => AskNotificationType.InviteToParty,
        "friendlyPartyFight" => AskNotificationType.FriendlyPartyFight,
        "fightRequest" or _ => AskNotificationType.Duel,
    };
}
