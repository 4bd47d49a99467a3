namespace Tarvimex.LocalServer.Core;

public sealed record SignedIn(Player Player)
{
    /// <summary>Cleared by a feature that sends the player somewhere else, such as back into a fight.</summary>
    public bool RunMain { get; set; } = true;
}

/// <summary>Also when the connection is lost, another device takes over, or the account switches players.</summary>
public sealed record SignedOut(Player Player);

/// <summary>Who is signed in to the game server. An account plays on one connection at a time.</summary>
public sealed class Sessions
{
    private readonly World _world;
    private readonly Dictionary<string, Connection> _connections = [];

    internal Sessions(World world)
    {
        _world = world;
        world.Happenings.On<ConnectionClosed>(closed =>
        {
            if (closed.Connection.Endpoint == world.Game)
                SignOut(closed.Connection);
        });
    }

    public IReadOnlyList<string> OnlineIds => [.. _connections.Keys];

    public bool IsOnline(string playerId) => _connections.ContainsKey(playerId);

    public Connection? ConnectionOf(string playerId) => _connections.GetValueOrDefault(playerId);

    /// <summary>Sends an event, after the running call's answer. A player who is offline or simulated gets nothing.</summary>
    public void Push(string playerId, string name, params List<object?> arguments) =>
        ConnectionOf(playerId)?.Push(name, arguments);

    public void PushBeforeAnswer(string playerId, string name, params List<object?> arguments) =>
        ConnectionOf(playerId)?.PushBeforeAnswer(name, arguments);

    public void SignIn(Connection connection, Player player)
    {
        SignOut(connection);
        foreach (var sibling in _world.Players.Where(nameof(Player.AccountId), player.AccountId))
        {
            if (ConnectionOf(sibling.Id) is not { } elsewhere)
                continue;
            elsewhere.Push("onAnotherDevice");
            SignOut(elsewhere);
        }

        connection.PlayerId = player.Id;
        _connections[player.Id] = connection;

        var signedIn = new SignedIn(player);
        _world.Happenings.Announce(signedIn);
        if (signedIn.RunMain)
            connection.Push("runMain");
    }

    public void SignOut(Connection connection)
    {
        if (connection.PlayerId is not { } playerId)
            return;

        connection.PlayerId = null;
        _connections.Remove(playerId);
        _world.Happenings.Announce(new SignedOut(_world.Players[playerId]));
    }
}
