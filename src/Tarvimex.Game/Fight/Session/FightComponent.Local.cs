using Tarvimex.Game.App;

namespace Tarvimex.Game.Fight;

// The fights that need no fight server: the academy's question, the daily fight and the tutorial.
public sealed partial class FightComponent
{
    private const double OrselVerdictDelay = 1;
    private const double OrselLeaveDelay = 2;
    private const float OrselNextAttemptDelay = 2.5f;

    /// <summary>A question of the daily fight ran out of time.</summary>
    public event Action? TimerEnded;

    /// <summary>The player confirmed leaving the daily fight.</summary>
    public event Action? DailyPaused;

    public void InvokeTimerEnded()
    {
        if (FightType == FightType.Daily)
            TimerEnded?.Invoke();
    }

    public void InvokeDailyPaused() => DailyPaused?.Invoke();

    /// <summary>Clears what the last fight left behind and puts the player on the left; the caller sets the other side.</summary>
    public void BeginLocalFight(FightType type)
    {
        ForgetLastFight(type);
        SetMeAsTeam1();
        StopMusic();
    }

    public void SetMeAsTeam1() => Team1 = LocalTeams.Me();

    public void ForgetOpponents() => _team2 = null;

    public void SetOrselAsTeam2() => Team2 = LocalTeams.Orsel();

    /// <param name="botCharacters">The bot's character, and the one it takes when the player has the first.</param>
    public void SetBotAsTeam2(int[] botCharacters, string botName) => Team2 = LocalTeams.Bot(botCharacters, botName, Team1);

    public void CreateDailyFight()
    {
        BeginLocalFight(FightType.Daily);
        SetOrselAsTeam2();
    }

    public void CreateOrselFight(JsonObject reply)
    {
        BeginLocalFight(FightType.Orsel);
        SetOrselAsTeam2();
        SelectionSubroundHandler(reply);
        UpdateOrselReward(reply["reward"].RequiredObject());
        GameController.Instance.WasInAcademy = true;
    }

    /// <summary>Shows the academy's verdict on a choice.</summary>
    /// <param name="answersToBeRemoved">Holds that one choice.</param>
    public void OrselAnswer(JsonObject reply, int[] answersToBeRemoved)
    {
        if (FightSceneController is not { } view)
            return;

        if (reply["isCorrect"].Bool())
        {
            EndOrselQuestion(correctAnswer: answersToBeRemoved[0]);
            return;
        }

        UpdateOrselReward(reply["reward"].RequiredObject());
        if (reply.Has("correctAnswer"))
        {
            EndOrselQuestion(reply["correctAnswer"].Int());
            return;
        }

        SelectionData.AvailableAnswersIndexes = reply["availableAnswers"].Ints();
        TimerEnd = reply["deadline"].Long();
        ActionWithDelay(() => FightSceneController?.SelectionRemoveWrongAnswers(answersToBeRemoved), OrselVerdictDelay);
        view.SelectionContinueFirstRound(SelectionData.AvailableAnswersIndexes, OrselNextAttemptDelay);
    }

    // The event can outlive its question, as after a restart; then there is no scene to load, only the reward to fetch.
    private void OrselEndHandler(JsonArray args)
    {
        var data = args.At(0).RequiredObject();
        if (FightSceneController is not null)
            UpdateOrselReward(data["reward"].RequiredObject());
        EndOrselQuestion(data["correctAnswer"].Int());
    }

    private void UpdateOrselReward(JsonObject reward) =>
        FightSceneControllerJob(view => view.UpdateOrselRewards(reward["gold"].Int(), reward["exp"].Int()));

    private void EndOrselQuestion(int correctAnswer)
    {
        _selectionData?.CorrectAnswer = correctAnswer;
        ActionWithDelay(() => FightSceneController?.CorrectAnswer(), OrselVerdictDelay);
        ActionWithDelay(() => GameController.Instance.RunMainHandler(), OrselLeaveDelay);
    }
}
