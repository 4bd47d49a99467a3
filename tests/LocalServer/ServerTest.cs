using Tarvimex.LocalServer.Players;

namespace Tarvimex.Tests.LocalServer;

/// <summary>Gives each test a server of its own and closes the clients it opened.</summary>
public abstract class ServerTest : IDisposable
{
    private readonly List<RawClient> _clients = [];

    protected TestServer Server { get; } = new();

    public void Dispose()
    {
        _clients.ForEach(client => client.Dispose());
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertJson(string expected, JsonNode? actual) =>
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), actual), $"Expected {expected}, got {actual?.ToJsonString()}");

    /// <summary>Connects to the game server, or to the given port.</summary>
    protected RawClient Connect(int? port = null, bool shakeHands = true, bool wrapArguments = false)
    {
        var client = new RawClient(port ?? Server.World.Game.Port, shakeHands, wrapArguments);
        _clients.Add(client);
        return client;
    }

    /// <summary>Signs in on a new connection and takes the events of the sign-in.</summary>
    protected RawClient SignIn(SeededAccount account)
    {
        var client = Connect();
        client.Call("auth/signIn", account.Id, "", "test", new { });
        client.TakeEvents();
        return client;
    }

    /// <summary>Seeds an account and signs in with it.</summary>
    protected (RawClient Client, string PlayerId) Join(Action<Player>? setUp = null)
    {
        var account = Server.AddAccount(setUp);
        return (SignIn(account), account.PlayerId);
    }
}
