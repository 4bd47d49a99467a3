/*
 * Base for tests that run the real fight session against a scripted server. Push and AnswerCall
 * speak as the server, and the session reacts through the recorded fight view or its Map events.
 * Both write into one list in order of arrival, which TakeShown hands over and empties. Scene
 * changes and delayed steps need Wait to run frames.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Fight;
using Tarvimex.Tests.Game.Network;

namespace Tarvimex.Tests.Game.Fight;

/// <summary>The fight session between a fight server that the test speaks for and two scenes that only take notes.</summary>
public abstract class FightSessionRig : IDisposable
{
    private readonly WireRig _rig = new();
    private readonly ScriptedPeer _server;
    private readonly List<string> _shown = [];
    /// <summary>
    /// Rises with each Push, so no two events of a test share a number.
    /// </summary>
    private int _nextEventId = 1;

    /// <summary>
    /// The recording scenes and map listeners are in place before the connection opens, so nothing
    /// that the server causes goes unnoted. The id "a0" matches the first own player that Enter
    /// creates.
    /// </summary>
    protected FightSessionRig()
    {
        LocalizationManager.Instance.LoadEachLanguage();
        Application.Current.Register(new AdditionalNumbers { MapRoundThresholds = [500, 300, 100] });
        var root = new GameController(new GameConfiguration());
        root.MyPlayerContext.PlayerId = "a0";
        Fight = root.FightComponent;
        SceneCatalog.Instance[KVScene.Fight] = BuildFightScene;
        SceneCatalog.Instance[KVScene.Map] = () => Noted("map scene");
        ListenToTheMap();
        _server = _rig.Connect(toFightServer: true);
    }

    protected FightComponent Fight { get; }

    protected bool IsConnected => _rig.Fight.Connected;

    public void Dispose() => _rig.Dispose();

    protected static JsonObject Json(string json) => JsonNode.Parse(json)!.AsObject();

    /// <summary>The own players are "a0", "a1" and so on, the opponents "b0", "b1".</summary>
    protected void Enter(string stage = """{"name": 0, "deadline": 1}""", int teamSize = 1, bool watching = false)
    {
        // Goes straight to the handler and not over the wire. The second of frames that follows
        // lets the scene be built before a test looks.
        Fight.FightContextHandler(
            new JsonObject { ["team1"] = Team("a"), ["team2"] = Team("b"), ["watching"] = watching, ["stage"] = Json(stage) });
        Wait(1);

        JsonObject Team(string side) => new()
        {
            ["maxHealth"] = 100,
            ["players"] = new JsonArray([.. Enumerable.Range(0, teamSize).Select(index => Player($"{side}{index}"))]),
        };

        static JsonObject Player(string id) => new() { ["playerId"] = id, ["cups"] = 1000 };
    }

    /// <summary>
    /// Wraps the data as the only argument: the first call with "spectators" sends
    /// {"event":[1,"taV"],"spectators":[{...}]}.
    /// </summary>
    protected void Push(string name, string data) => _server.Say($$"""{"event":[{{_nextEventId++}},"taV"],"{{name}}":[{{data}}]}""");

    /// <summary>
    /// Needs exactly one unanswered call, whose id it copies into the reply. A refusal also travels
    /// under "ok", as an error object within the answer.
    /// </summary>
    protected void AnswerCall(string answer = """{"res":[]}""") =>
        _server.Say($$"""{"callback":[{{JsonNode.Parse(Assert.Single(_server.Hear()))!["call"]![0]}}],"ok":[{{answer}}]}""");

    protected void Wait(double seconds)
    {
        // A part of a frame counts as a whole one, and zero seconds run none.
        for (var frame = 0; frame < seconds * Time.StepsPerSecond; frame++)
            _rig.App.Step();
    }

    /// <summary>What the scenes have been told since the last look.</summary>
    protected string[] TakeShown()
    {
        var lines = _shown.ToArray();
        _shown.Clear();
        return lines;
    }

    private Node BuildFightScene()
    {
        var scene = Noted("fight scene");
        // Runs after the scene is noted, so "fight scene" comes before whatever the session shows
        // on entering. The view is tied to this node and counts as destroyed when the node is.
        Fight.CheckUndoneJob(RecordedFightView.On(scene, _shown));
        return scene;
    }

    private Node Noted(string scene)
    {
        _shown.Add(scene);
        return new Node();
    }

    /// <summary>
    /// Subscribes once to the session and not per map scene, so a map event is noted even while the
    /// fight scene is up.
    /// </summary>
    private void ListenToTheMap()
    {
        Fight.MapUpdateQuestion += () => Note("question");
        Fight.MapTeammateAnswered += (point, index) => Note("teammate", point, index);
        Fight.MapOpponentAnswered += (point, index) => Note("opponent", point, index);
        Fight.MapUniteTeamsBounds += () => Note("frame");
        Fight.MapCorrectAnswer += point => Note("correct", point);
        Fight.MapAverageDistances += (own, other) => Note("distances", own, other);
        Fight.MapHighlightPreciseTeammatesAnswers += indexes => Note("own hits", indexes);
        Fight.MapHighlightPreciseOpponentsAnswers += indexes => Note("other hits", indexes);
        Fight.MapUpdateTeammatesAverageAnswer += (point, from, to) => Note("own average", point, from, to);
        Fight.MapUpdateOpponentsAverageAnswer += (point, from, to) => Note("other average", point, from, to);
        Fight.MapWinner += winner => Note("winner", winner);
        Fight.MapUpdateHealth += (own, other, penalty) => Note("health", own, other, penalty);
        Fight.MapUpdateSpectators += count => Note("spectators", count);

        void Note(string what, params object[] args) => _shown.Add(RecordedFightView.Line(what, args));
    }
}
