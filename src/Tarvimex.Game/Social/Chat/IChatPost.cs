/*
 * Lets a channel keep different kinds of post in one list and fill each from JSON in the same way.
 */
namespace Tarvimex.Game.Social.Chat;

public enum ChatPostType
{
    Message = 1,
    Log,
    Action,
    Pinned,
}

public interface IChatPost
{
    void ParsePost(JsonObject post);

    /// <summary>
    /// Hides object.GetType: a call through the interface gives the chat's own kind, but one
    /// through a concrete class gives the runtime type.
    /// </summary>
    ChatPostType GetType();
}
