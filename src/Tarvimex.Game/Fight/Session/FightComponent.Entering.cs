using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Fight;

// The ways into a fight, at whatever stage it is, and out of it.
public sealed partial class FightComponent
{
    /// <summary>The client came back between two questions and waits for the next phase.</summary>
    private bool _isRecovering;

    /// <summary>The fight server's name for the fight of the moment; none for a fight without a server.</summary>
    private string? _fightId;

    private enum FightStage
    {
        NotBegun,
        Begun,
        InRound,
        Ended,
    }

    private enum RoundStage
    {
        CategoryPicking,
        Selection,
        Interactive,
        BetweenQuestions,
    }

    /// <summary>Enters the fight that the fight server described in its answer to "connect".</summary>
    public void FightContextHandler(JsonObject context)
    {
        if (!IsWatching)
        {
            Enter(context);
            return;
        }

        // What is on screen belongs to the fight that was being watched.
        if (SceneLoader.CurrentScene == KVScene.Fight)
            SceneLoader.LoadSceneAnyway(KVScene.Fight, () => Enter(context));
        else
            SceneLoader.LoadScene<IFightView>(KVScene.Fight, _ => Enter(context), waitForNewSceneToCompleteFade: false);
        SetFightInfo(context);
    }

    /// <summary>Leaves the fight for the main scene, or for the loading sequence when the game server is gone.</summary>
    public void GoBack()
    {
        _hasLeft = true;
        if (ConnectionController.Instance.Connected)
            GameController.Instance.RunMainHandler();
        else
            GameController.Instance.StartLoading();
    }

    /// <summary>
    /// Ends the fight of a connection that is gone, as a new loading pass begins: no job or late word of it brings its scene
    /// back, and the next fight starts from nothing. A fight that goes on is entered again from its context, poses and all.
    /// The teams stay for the scene that still shows them until the loading scene covers it.
    /// </summary>
    public void ForgetSession()
    {
        ForgetLastFight(default, _fightId);
        (Round, _hasLeft) = (RoundType.Connecting, true);
        ReadyComponent.Forget();
    }

    /// <summary>A spectator's way home.</summary>
    public void StopWatching()
    {
        FightServerConnectionController.Instance.Disconnect();
        GameController.Instance.ConnectionComponent.ChangeConnetionHealth(ConnectionController.Instance);
        IsWatching = false;
        GoBack();
    }

    private static void StopMusic()
    {
        MusicManager.Instance.StopMenuMusic();
        MusicManager.Instance.StopBattleMusic();
    }

    private static void ErrorHandler() =>
        Prompt.Show("error", "groupFightError", "home", () => SceneLoader.LoadScene(KVScene.MainScene));

    private static void SessionEndHandler()
    {
        Log.Info("SessionEndHandler!");
        GameController.Instance.ConnectionComponent.ChangeConnetionHealth(ConnectionController.Instance);
    }

    private void Enter(JsonObject context)
    {
        StopMusic();
        ReadyComponent.RemovePanel();
        SetFightInfo(context);
        FightSceneController?.SetTeams();

        var stage = context["stage"].RequiredObject();
        switch ((FightStage)stage["name"].Int())
        {
            case FightStage.NotBegun:
                BeginRound(RoundType.PreFight);
                SetDeadline(stage["deadline"].Long());
                break;
            case FightStage.Begun:
                BeginRound(RoundType.PreFight);
                BeginFightHandler(stage);
                break;
            case FightStage.InRound:
                RecoverSubFight(stage);
                break;
            case FightStage.Ended:
                FightEndHandler(stage);
                break;
        }
    }

    private void SetFightInfo(JsonObject context)
    {
        Team1 = TeamData.ParseTeam(context["team1"].RequiredObject());
        Team2 = TeamData.ParseTeam(context["team2"].RequiredObject());
        ForgetLastFight(Team1.Players.Length > 1 ? FightType.Team : FightType.Duel, context["id"].Text());
        InTanks = context["inTanks"].Bool();
        IsWatching = context["watching"].Bool();
        IsRanked = context["isRanked"].Bool();
        MapRoundThresholds = AdditionalNumbersInfo.Numbers.MapRoundThresholds;
    }

    /// <param name="fightId">Entering the same fight again, as after minimising, keeps the poses of its tanks.</param>
    private void ForgetLastFight(FightType next, string? fightId = null)
    {
        (FightType, LastCategory, NumberOfSpectators) = (next, NoCategory, 0);
        DrawPenalty = InTanks = IsWatching = _isRecovering = _hasLeft = false;
        _actionsToDoAfterLoadingFight.Clear();
        if (fightId is null || fightId != _fightId)
            TankStateHolder.Clear();
        _fightId = fightId;
    }

    private void RecoverSubFight(JsonObject stage)
    {
        var round = stage["roundState"].RequiredObject();
        SetTurn(round);
        SetAttacks(round["teammatesAttacks"].RequiredObject(), round["opponentsAttacks"].RequiredObject(), onScene: false);

        var subStage = round["stage"].RequiredObject();
        switch ((RoundStage)subStage["name"].Int())
        {
            case RoundStage.CategoryPicking:
                TimerEnd = subStage["deadline"].Long();
                BeginRound(RoundType.Countdown);
                break;
            case RoundStage.Selection:
                SelectionSubroundHandler(subStage);
                break;
            case RoundStage.Interactive when subStage["type"].Int() == 0:
                NumericalSubroundHandler(subStage);
                break;
            case RoundStage.Interactive:
                // The map may have stayed open through a pause, with the health that it knew then.
                MapUpdateHealth?.Invoke(Team1.Health, Team2.Health, DrawPenalty);
                MapSubroundHandler(subStage);
                break;
            case RoundStage.BetweenQuestions:
                _isRecovering = true;
                BeginRound(RoundType.PreFight);
                SetDeadline(stage["deadline"].Long());
                break;
        }
    }

    private void BeginFightHandler(JsonObject data)
    {
        SetDeadline(data["deadline"].Long());
        FightSceneControllerJob(view => view.SetVoices(isPreFight: true));
        ReportFightStart();
    }

    private void ReportFightStart() => Analytics.Report("PartyFightReadyMenuStarted", ("NumberOfPlayers", Team1.Players.Length));
}
