/*
 * Sets up the choice round and the number round for tests, over a connected WireRig whose server
 * side is a ScriptedPeer. The constructor prepares content, language, teams and connection before
 * it loads a scene holding both views hidden. Ask or AskNumber then stores the question in Fight,
 * activates one view and returns once that view reports that it has opened. From there a test acts
 * through Screen and answers the client's calls with Reply.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Tarvimex.Game.Rounds;
using Tarvimex.Tests.Game.Network;

namespace Tarvimex.Tests.Game.Rounds;

/// <summary>The round views on a bare scene, with the real session behind them and a server that the test speaks for.</summary>
internal sealed class RoundsTable : IDisposable
{
    /// <summary>
    /// Passed to Reply as the answer, so the error travels inside "ok" and not as a failed call.
    /// </summary>
    public const string Refusal = """{"error":{"code":4}}""";

    private readonly WireRig _rig = new();
    private readonly ScriptedPeer _server;

    /// <summary>
    /// Without a type, the team size picks a duel or a team fight and the last category is 1. A
    /// given type overrides that choice and sets NoCategory.
    /// </summary>
    public RoundsTable(string journey, int teamSize = 1, FightType? type = null, Language language = Language.English)
    {
        InstalledContent.PutInto(_rig.App.Platform.DataFolder);
        LocalizationManager.Instance.LoadEachLanguage();
        LocalizationManager.Instance.SetLanguage(language);
        Fight = new GameController(new GameConfiguration()).FightComponent;
        Fight.FightType = type ?? (teamSize > 1 ? FightType.Team : FightType.Duel);
        // Both sides are given the result of one Team call, so their players carry the same ids.
        Fight.Team1 = Fight.Team2 = Team(teamSize);
        (Fight.LastCategory, Fight.MapRoundThresholds) = (type is null ? 1 : FightComponent.NoCategory, [500, 300, 100]);

        _server = _rig.Connect(toFightServer: type != FightType.Orsel);
        _server.Say("""{"pong":[1]}""");

        // The clock stands still, so no connection times out under a long animation.
        Screen = new ScreenDriver(_rig.App, journey, _rig.App.Step);
        (Choice, Numbers) = (new Round().Hidden(), new Numbers().Hidden());
        _rig.App.Stage.LoadScene("Test", () => Ui.Layer(new Shape(Theme.Night).Stretched(), Choice, Numbers), UICanvas.Build);
    }

    public ScreenDriver Screen { get; }

    public FightComponent Fight { get; }

    public Round Choice { get; }

    public Numbers Numbers { get; }

    public string Logged => _rig.Logged;

    public void Ask(FightSelectionQuestionData question)
    {
        Fight.SelectionData = new SelectionSubroundData(question);
        (Choice.Active, Numbers.Active) = (true, false);
        Opening(opened => Choice.Init(Fight, new FightSceneController(), opened));
    }

    public void AskNumber(FightQuestionData question, int correct = 0, int step = 2)
    {
        // The data must be in Fight before Init, which gets its question from there and not as an
        // argument.
        Fight.NumericalData = new NumericalSubroundData(question, step) { CorrectAnswer = correct };
        (Choice.Active, Numbers.Active) = (false, true);
        Opening(opened => Numbers.Init(Fight, opened));
    }

    /// <summary>Answers the calls that the client has made since the last time, and returns them as name and arguments.</summary>
    public string[] Reply(string answer = "{}", Action? meanwhile = null)
    {
        // Packets without a "call" key are left out. ToList fixes the calls now, so those made
        // during meanwhile wait for the next Reply.
        var calls = _server.Hear().Select(packet => JsonNode.Parse(packet)!.AsObject()).Where(p => p.ContainsKey("call")).ToList();
        meanwhile?.Invoke();
        foreach (var call in calls)
            _server.Say($$"""{"callback":[{{call["call"]![0]}}],"ok":[{{answer}}]}""");
        // The method is the packet's last property and its first argument is printed, so
        // "numberAnswer":[[1970,true]] reads "numberAnswer [1970,true]".
        return [.. calls.Select(call => call.Last()).Select(method => $"{method.Key} {method.Value![0]!.ToJsonString()}")];
    }

    public void Dispose() => _rig.Dispose();

    private static TeamData Team(int size)
    {
        var players = Enumerable.Range(0, size).Select(i => new PlayerData($"p{i}", "Ann", 0, [], 1, 0, false, "", online: true));
        return new TeamData("Team", new(), new(), 100, 100, [30, 20, 10], [.. players], new(), 0, 0, default);
    }

    /// <summary>
    /// Steps the screen until init's callback has run, for at most a second, so that a test never
    /// starts on a half-open view.
    /// </summary>
    private void Opening(Action<Action> init)
    {
        var opened = false;
        init(() => opened = true);
        Screen.WaitUntil(() => opened, seconds: 1);
    }
}
