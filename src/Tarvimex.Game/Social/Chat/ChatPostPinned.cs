/*
 * Holds the text and link of a channel's pin; ChatComponent makes a new instance for each pin it
 * receives, and a missing value becomes an empty string.
 */
namespace Tarvimex.Game.Social.Chat;

/// <summary>The post at the top of a channel.</summary>
public sealed class ChatPostPinned : IChatPost
{
    public string Message { get; private set; } = "";

    public string Link { get; private set; } = "";

    public void ParsePost(JsonObject post)
    {
        Message = post["message"].Text() ?? "";
        Link = post["link"].Text() ?? "";
    }

    ChatPostType IChatPost.GetType() => ChatPostType.Pinned;
}
