using Tarvimex.Game.App;
using Tarvimex.Game.App.Localization;
using Tarvimex.Tests.Game.Network;

namespace Tarvimex.Tests.Game.App;

/// <summary>The root object and its components, connected to a server that the test speaks for.</summary>
public abstract class ComponentTest : IDisposable
{
    private readonly WireRig _rig = new();
    private readonly ScriptedPeer _server;
    private int _nextEventId = 1;

    protected ComponentTest()
    {
        LocalizationManager.Instance.LoadEachLanguage();
        Root = new GameController(new GameConfiguration());
        _server = _rig.Connect();
    }

    protected GameController Root { get; }

    /// <summary>For a test's listeners to write what they hear.</summary>
    protected List<string> Heard { get; } = [];

    protected string Logged => _rig.Logged;

    public void Dispose() => _rig.Dispose();

    protected void Push(string name, string arguments) =>
        _server.Say($$"""{"event":[{{_nextEventId++}},"taV"],"{{name}}":[{{arguments}}]}""");

    /// <summary>Answers the one call that the client has made since the last answer, and returns that call.</summary>
    protected string Answer(string answer)
    {
        var call = Assert.Single(_server.Hear());
        _server.Say($$"""{"callback":[{{JsonNode.Parse(call)!["call"]![0]}}],"ok":[{{answer}}]}""");
        return call;
    }
}
