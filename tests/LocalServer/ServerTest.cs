using Tarvimex.LocalServer.Players;

namespace Tarvimex.Tests.LocalServer;

/// <summary>Gives each test a server of its own and closes the clients it opened.</summary>
public abstract class ServerTest : IDisposable
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);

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

    /// <summary>Takes the events so far, letting time pass in ticks, up to the patience, until one of this name is among them.</summary>
    protected List<RawEvent> TakeEventsUntil(RawClient client, string name, TimeSpan patience = default)
    {
        var taken = client.TakeEvents();
        for (var waited = TimeSpan.Zero; !taken.Exists(sent => sent.Name == name); waited += Tick)
        {
            Assert.True(
                waited < patience,
                $"No \"{name}\" came within {patience.TotalSeconds} s, only: {string.Join(", ", taken.Select(sent => sent.Name))}");
            Server.Clock.Advance(Tick);
            taken.AddRange(client.TakeEvents());
        }

        return taken;
    }

    /// <summary>Seeds an account and signs in with it.</summary>
    protected (RawClient Client, string PlayerId) Join(Action<Player>? setUp = null)
    {
        var account = Server.AddAccount(setUp);
        return (SignIn(account), account.PlayerId);
    }
}
