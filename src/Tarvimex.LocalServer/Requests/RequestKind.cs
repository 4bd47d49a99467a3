namespace Tarvimex.LocalServer.Requests;

/// <summary>Something that one player can ask of another. Every delegate takes the asker and then the receiver.</summary>
/// <param name="Type">The "type" that the client knows it by.</param>
/// <param name="Obstacle">The text key of why it cannot be, or none. Asked when it is sent and again when it is accepted.</param>
/// <param name="Accept">Must not refuse: that is for <paramref name="Obstacle"/>.</param>
public sealed record RequestKind(string Type, Func<Player, Player, string?> Obstacle, Action<Player, Player> Accept)
{
    /// <summary>Runs on a plain no, not when the request is swiped away or runs out.</summary>
    public Action<Player, Player>? Decline { get; init; }
}
