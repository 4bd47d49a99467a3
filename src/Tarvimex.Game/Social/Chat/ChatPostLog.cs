/*
 * Models a clan event as a line of chat. ParsePost keeps the names and the localization keys, and
 * Message puts them together on each read.
 */
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Social.Chat;

public enum ChatPostLogType
{
    /// <summary>
    /// The server sends these as numbers, counted on from 1 up to 8 for JoinDeclined, so a member
    /// put in between would shift the meaning of those after it.
    /// </summary>
    Join = 1,
    Leave,
    Promote,
    Demote,
    Kick,
    Edit,
    JoinAccepted,
    JoinDeclined,
}

public static class ChatPostLogTypeExtensions
{
    /// <summary>
    /// The key contains the member's name, as in "clanLogJoin", so renaming a member changes the
    /// key that is looked up. An undefined number gives an empty key.
    /// </summary>
    public static string LocalizationKey(this ChatPostLogType type) => Enum.IsDefined(type) ? $"clanLog{type}" : "";
}

/// <summary>A line about something that happened in the clan.</summary>
public sealed class ChatPostLog : IChatPost
{
    private string[] _detailKeys = [];

    /// <summary>The names in the line, in order.</summary>
    public string[] Players { get; private set; } = [];

    public ChatPostLogType LogType { get; private set; }

    /// <summary>Holds players' names, so it is never markup.</summary>
    public string Message => Texts.Format(LogType.LocalizationKey(), [.. Players, .. _detailKeys.Select(Texts.Get)]);

    public void ParsePost(JsonObject post)
    {
        Players = post["players"].Texts();
        LogType = (ChatPostLogType)post["logType"].Int();
        // Details follow the names in the format's arguments: a promotion with two names has the
        // role as its third. Types without a detail pass the names alone.
        _detailKeys = LogType switch
        {
            ChatPostLogType.Edit => [post["field"].Text() ?? ""],
            ChatPostLogType.Promote or ChatPostLogType.Demote => [((ClanRole)post["newRole"].Int()).StringValue()],
            _ => [],
        };
    }

    ChatPostType IChatPost.GetType() => ChatPostType.Log;
}
