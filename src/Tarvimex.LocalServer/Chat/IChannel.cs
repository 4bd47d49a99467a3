namespace Tarvimex.LocalServer.Chat;

public sealed record Pin(string Message, string? Link = null);

/// <summary>One of the client's chats. Behind it are rooms, such as one for each clan, and a player is in one of them at most.</summary>
public interface IChannel
{
    string ChatId { get; }

    string? RoomOf(Player player);

    Pin? PinFor(Player player) => null;

    /// <summary>The action posts that wait for this player's answer, oldest first.</summary>
    IEnumerable<object> ActionsFor(Player player) => [];
}
