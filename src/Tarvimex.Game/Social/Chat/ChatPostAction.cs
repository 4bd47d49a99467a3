/*
 * Models a chat post that waits for an answer. ChatComponent creates it with a chat id, counts it
 * as waiting and has ParsePost fill it from the server's JSON. The panel draws it from these
 * fields and answers with ChatId and ActionId; ActionId is also how the channel finds the post
 * again when the server withdraws the request.
 */
namespace Tarvimex.Game.Social.Chat;

public enum ChatPostActionType
{
    JoinRequest = 1,
}

public static class ChatPostActionTypeExtensions
{
    /// <summary>
    /// A number without a member in the enum gives an empty key, not an exception.
    /// </summary>
    public static string LocalizationKey(this ChatPostActionType type) =>
        type == ChatPostActionType.JoinRequest ? "clanActionJoinRequest" : "";
}

/// <summary>A request that the clan's officers can answer from the chat.</summary>
public sealed class ChatPostAction(string chatId) : IChatPost
{
    public int ActionId { get; private set; }

    public ChatPostActionType ActionType { get; private set; }

    public string ChatId { get; } = chatId;

    public string PlayerId { get; private set; } = "";

    public string PlayerName { get; private set; } = "";

    public int PlayerCharacter { get; private set; }

    public int PlayerLevel { get; private set; }

    public bool PlayerIsReborn { get; private set; }

    /// <summary>Holds the player's name, so it is never markup.</summary>
    public string Message => Texts.Format(ChatPostActionType.JoinRequest.LocalizationKey(), PlayerName);

    public void ParsePost(JsonObject post)
    {
        ActionId = post["id"].Int();
        ActionType = (ChatPostActionType)post["action"].Int();

        // Without a player object the fields are read from an empty one, so the id and name become
        // empty strings.
        var player = post["player"].Object() ?? [];
        PlayerId = player["playerId"].Text() ?? "";
        PlayerName = player["name"].Text() ?? "";
        PlayerCharacter = player["character"].Int();
        PlayerLevel = player["level"].Int();
        PlayerIsReborn = player["reborn"].Bool();
    }

    ChatPostType IChatPost.GetType() => ChatPostType.Action;
}
