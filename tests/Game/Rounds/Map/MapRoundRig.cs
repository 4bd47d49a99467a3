/*
 * Sets up a running game for the map tests and plays the fight server's part. The constructor
 * installs content, loads the game's data and connects; Open then puts the game into a fight at
 * its first map question. From there a test taps through Tap or Screen, takes the client's calls
 * with Calls or Reply, and moves the round on with PushAnswers, PushCorrect and PushQuestion. Time
 * passes only as the test runs frames through Screen.
 */
using System.Runtime.CompilerServices;
using Tarvimex.ContentBuilder.Map;
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;
using Tarvimex.Game.Rounds.Map;
using Tarvimex.Tests.Game.Network;
using Pointer = Tarvimex.Game.Rounds.Map.Pointer;

namespace Tarvimex.Tests.Game.Rounds.Map;

/// <summary>A game that joins a fight at a map question, with a fight server that the test speaks for.</summary>
internal sealed class MapRoundRig : IDisposable
{
    public const string Question = "Where is the Eiffel Tower?";

    private readonly WireRig _wire = new();
    private readonly ScriptedPeer _server;
    private int _nextEventId = 1;

    /// <param name="damage">Given the data folder, may damage what is installed there before the game reads it.</param>
    public MapRoundRig(Language language = Language.English, Action<string>? damage = null, [CallerMemberName] string name = "")
    {
        // The order matters: the content must be in the data folder, and damaged if the test asks
        // for it, before the loaders below read it. The player id own0 set further down matches
        // the first teammate that Team makes, so answers under that id are the player's own.
        InstalledContent.PutInto(_wire.App.Platform.DataFolder);
        damage?.Invoke(_wire.App.Platform.DataFolder);
        Screen = new ScreenDriver(_wire.App, $"MapRound{name}", RunFrame);
        LocalizationManager.Instance.LoadEachLanguage();
        LocalizationManager.Instance.LoadServerLocalizationFiles();
        LocalizationManager.Instance.SetLanguage(language);
        GameInfo.LoadGameInfo();
        Game = new GameController(new GameConfiguration());
        Game.MyPlayerContext.ParseMyContext(new JsonObject { ["playerId"] = "own0" });
        _wire.App.Stage.Overlays.Add(new InteractionBlockerPanel().Stretched());
        AssetsLoader.Instance.LoadMap();
        _server = _wire.Connect(toFightServer: true);
    }

    public ScreenDriver Screen { get; }

    public string Logged => _wire.Logged;

    public GameController Game { get; }

    /// <summary>
    /// Looked up in the current stage at each use, so it is of use only once Open has waited for
    /// the view.
    /// </summary>
    public MapRoundView View => Stage.Current.Find<MapRoundView>()!;

    public WorldLayer World => View.Map.World;

    public CameraLikeGoogle Camera => View.Find<CameraLikeGoogle>()!;

    /// <summary>The distances on screen.</summary>
    public string[] Distances => [.. Screen.Visible<Label>().Where(label => label.Parent is DistanceLabel).Select(label => label.Text)];

    /// <summary>A place as the server names it.</summary>
    public static JsonArray Place(double latitude, double longitude)
    {
        // Each call makes a new array, which the messages need: a JsonNode can have only one
        // parent.
        var pixel = MapProjection.ToPixel(latitude, longitude);
        return [pixel.X, pixel.Y];
    }

    public static JsonObject Answer(string playerId, JsonArray place) => new() { ["playerId"] = playerId, ["answer"] = place };

    /// <summary>
    /// The distances are sent as given and not worked out from the place, so a test has to keep
    /// them in step with its places itself.
    /// </summary>
    public static JsonObject Result(JsonArray place, int start, int final, params string[] inRadius) => new()
    {
        ["answer"] = place,
        ["startDistance"] = start,
        ["finalDistance"] = final,
        ["inRadiusIds"] = new JsonArray([.. inRadius.Select(id => JsonValue.Create(id))]),
    };

    public ScriptedPeer ConnectGameServer() => _wire.Connect();

    /// <summary>
    /// Hands the fight context straight to the game instead of sending it through Push, then runs
    /// frames until the map view exists and the level change is over. A tap sent before that could
    /// miss the map.
    /// </summary>
    public void Open(int teammates = 1, int opponents = 1, bool watching = false, bool burning = false, string question = Question)
    {
        // The name and type belong to the context's subround alone; PushQuestion sends a subround
        // without them.
        var subround = Subround(question, step: 1, seconds: 20);
        (subround["name"], subround["type"]) = (2, 1);
        // With three dollar signs the JSON's own double closing braces stay plain text. The flags
        // go through JsonValue because a bool put in directly would read True, which is not JSON.
        Game.FightComponent.FightContextHandler(Json($$$"""
            {"team1": {{{Team("own", teammates)}}}, "team2": {{{Team("other", opponents)}}}, "watching": {{{JsonValue.Create(watching)}}},
             "stage": {"name": 2, "roundState": {"side": 0, "drawPenalty": {{{JsonValue.Create(burning)}}}, "stage": {{{subround}}},
               "teammatesAttacks": {"attacks": [24, 18, 12]}, "opponentsAttacks": {"attacks": [26, 19, 13]} }} }
            """));
        Screen.WaitUntil(() => Stage.Current.Find<MapRoundView>() is not null && LevelChanger.Instance.IsUp);
    }

    /// <summary>
    /// Events are numbered from 1 in the order they are pushed, whatever their name, as they share
    /// one counter.
    /// </summary>
    public void Push(string name, JsonObject data) =>
        _server.Say($$"""{"event":[{{_nextEventId++}},"fight"],"{{name}}":[{{data.ToJsonString()}}]}""");

    public void PushQuestion(int step, int seconds = 20) => Push("mapSubround", Subround("Where is Machu Picchu?", step, seconds));

    /// <summary>
    /// A side that has not answered gets an empty array, and null for its average, which goes out
    /// as a JSON null.
    /// </summary>
    public void PushAnswers(
        JsonArray teammates, JsonArray opponents, JsonArray? teammatesAvg, JsonArray? opponentsAvg, JsonArray pivot) =>
        Push("allMapAnswers", new JsonObject
        {
            ["teammates"] = teammates,
            ["opponents"] = opponents,
            ["teammatesAvg"] = teammatesAvg,
            ["opponentsAvg"] = opponentsAvg,
            ["pivot"] = pivot,
        });

    /// <summary>
    /// The tests pass winner 0 where the teammates' final distance is the shorter one, and 1 where
    /// the opponents' is.
    /// </summary>
    public void PushCorrect(JsonArray place, int winner, JsonObject teammates, JsonObject opponents) =>
        Push("mapCorrectAnswer", new JsonObject
        {
            ["answer"] = place,
            ["winner"] = winner,
            ["teammatesFinalAnswer"] = teammates,
            ["opponentsFinalAnswer"] = opponents,
        });

    /// <summary>The calls that the client has made since the last look.</summary>
    public JsonNode[] Calls() =>
        [.. _server.Hear().Select(packet => JsonNode.Parse(packet)!).Where(packet => packet["call"] is not null)];

    /// <summary>Answers the one call that is waiting, and returns it.</summary>
    public JsonNode Reply(bool accepted = true)
    {
        // Fails unless exactly one call has come since the last look, so earlier calls must have
        // been taken first. The callback repeats the call's number, its first element, which ties
        // the reply to it.
        var call = Assert.Single(Calls());
        _server.Say($$"""{"callback":[{{call["call"]![0]}}],{{(accepted ? "\"ok\":[]" : "\"error\":[1]")}}}""");
        return call;
    }

    /// <summary>A single tap, too long after any other to pair with it.</summary>
    public void Tap(Vector2 point)
    {
        // The pause comes before the tap and not after it, so a Screen.TapAt straight afterwards
        // can still make a double click with it.
        Screen.Wait(0.5);
        Screen.TapAt(point);
    }

    /// <summary>Where on the stage the central copy of a place is.</summary>
    public Vector2 OnStage(JsonArray place) =>
        World.PlaneToStage(MapCopies.Of(new Vector2((float)place[0]!, (float)place[1]!))[1]);

    /// <summary>The pins of one kind that are in view.</summary>
    public Pointer[] Pins(PointerType type) => [.. Screen.Visible<Pointer>().Where(pin => pin.Type == type && !pin.IsHidden())];

    public void Dispose() => _wire.Dispose();

    private static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();

    /// <summary>
    /// The deadline is in milliseconds and counts from this call: 20 seconds add 20000.
    /// </summary>
    private static JsonObject Subround(string question, int step, int seconds) => new()
    {
        ["question"] = new JsonObject { ["question"] = question, ["type"] = 2 },
        ["subroundStep"] = step,
        ["deadline"] = TimeGetter.SystemTime + (seconds * 1000),
    };

    /// <summary>
    /// Players are numbered from zero after their side, so a size of 3 for "own" gives own0, own1
    /// and own2. Tests name players by these ids.
    /// </summary>
    private static string Team(string side, int size)
    {
        var players = Enumerable.Range(0, size).Select(i => $$"""{"playerId": "{{side}}{{i}}", "level": 7, "flag": "pt"}""");
        return $$"""
            {"name": "{{(side == "own" ? "Marlow" : "Оксана")}}", "health": 96, "maxHealth": 120, "attacks": [1, 1, 1],
             "categories": {"strong": ["history", "art"], "weak": "sport"}, "players": [{{string.Join(',', players)}}]}
            """;
    }

    // The clock stands still, so that no call is ever late.
    private void RunFrame()
    {
        // Background work, such as reading tiles, is finished before each frame, so what a frame
        // shows does not hang on the timing of threads.
        WireRig.WaitUntil(() => _wire.App.Background.IsIdle);
        _wire.App.Step();
    }
}
