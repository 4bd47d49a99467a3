using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.Tutorials.FirstFight;

/// <summary>
/// Stands in for the fight server in a new player's first fight: it fills the session and plays the bot, each time
/// <see cref="FightTutorial"/> gives the word. Its timers belong to the fight scene, so none outlives the fight.
/// </summary>
public sealed class FightTutorialComponent(GameController gameController)
{
    /// <summary>The content builder holds the table to this.</summary>
    public const int RightAnswer = 2;

    public const Category LessonCategory = Category.Art;

    private const int FirstWrongAnswer = 1;
    private const int SpareWrongAnswer = 3;

    private readonly FightComponent _fightComponent = gameController.FightComponent;
    private int _enemyWrongAnswer = FirstWrongAnswer;

    /// <summary>The index of the bot's strong category beside the lesson's.</summary>
    public int OtherStrongCategory => _fightComponent.Team2.Categories.StrongCategories
        .Select(CategoriesInfo.GetCategoryIndexByKey)
        .First(category => category != LessonCategory.IntValue());

    private IFightView? Scene => _fightComponent.FightSceneController;

    private SelectionSubroundData Choice => _fightComponent.SelectionData;

    private NumericalSubroundData Number => _fightComponent.NumericalData;

    public void BeginFightTutorial(Language currentLang)
    {
        // A replay needs a fresh scene, and the old script must have had its last word before the session is filled again.
        if (SceneLoader.CurrentScene == KVScene.Fight)
            SceneLoader.LoadSceneAnyway(KVScene.Fight, lastBreath: () => BuildFight(currentLang));
        else
            BuildFight(currentLang);
    }

    public void BeginCategoryRound()
    {
        (_fightComponent.TeamSide, _fightComponent.MyTurn, _fightComponent.CurrentTurn) = (TeamSide.Attackers, 0, 0);
        BeginRound(RoundType.Countdown, seconds: 10);
    }

    public void PickCategory()
    {
        _fightComponent.LastCategory = LessonCategory.IntValue();
        Scene?.CountdownCategorySelected(_fightComponent.LastCategory, subcategories: null);
        TimeCallback(1000, () => BeginRound(RoundType.Simple, seconds: 15));
    }

    public void RecordPlayerAnswer(int answerIndex) =>
        Choice.TeamsAnswers.TeammatesAnswers.Add(new SimpleTeammateAnswer(gameController.MyPlayerContext.PlayerId, answerIndex));

    /// <summary>The bot is right exactly when the player is, and otherwise wrong in a way of its own.</summary>
    public int ChooseEnemyAnswer(int playerAnswer)
    {
        if (playerAnswer == _enemyWrongAnswer)
            _enemyWrongAnswer = SpareWrongAnswer;
        return playerAnswer == RightAnswer ? RightAnswer : _enemyWrongAnswer;
    }

    public void ShowEnemyAnswer(int answerIndex)
    {
        Choice.TeamsAnswers.OpponentsAnswers.Add(new SimpleTeammateAnswer("", answerIndex));
        Scene?.SelectionAllAnswers(teammates: [], opponents: [answerIndex]);
    }

    public void RemoveWrongAnswers()
    {
        int[] wrong = [Choice.TeamsAnswers.TeammatesAnswers[0].Answer, Choice.TeamsAnswers.OpponentsAnswers[0].Answer];
        Array.ForEach(wrong, Choice.RemoveWrongAnswer);
        Choice.ResetTeamsAnswers();
        Scene?.SelectionRemoveWrongAnswers(wrong);
    }

    public void BeginSecondAttempt(int seconds)
    {
        SetDeadline(seconds);
        Scene?.SelectionContinueFirstRound(Choice.AvailableAnswersIndexes, delay: 0);
    }

    public void BeginNumberRound() => BeginRound(RoundType.Numbers, seconds: 15);

    public void ShowPlayerNumericalAnswer(int answer)
    {
        Number.TeamsAnswers.TeammatesAnswers.Add(new SimpleTeammateAnswer("", answer));
        Scene?.NumericalTeammateAnswer(answer);
    }

    /// <summary>The bot misses by one more than the player.</summary>
    public void ShowEnemyNumericalAnswer(int playerAnswer)
    {
        var answer = Number.CorrectAnswer + Math.Abs(Number.CorrectAnswer - playerAnswer) + 1;
        Number.TeamsAnswers.OpponentsAnswers.Add(new SimpleTeammateAnswer("", answer));
        Scene?.NumericalOpponentAnswer(answer);
    }

    public void ShowCorrectNumericalAnswer()
    {
        Number.Winner = NumericalSubroundWinner.Teammates;
        Scene?.CorrectAnswer();
        TimeCallback(2000, () => Scene?.MarkupWinnerWithDelay(winnerIndex: 0, delay: 0));
        TimeCallback(3000, () => Scene?.UpdateEnemyHealth(newHealth: 0, isMax: false, drawPenalty: false));
    }

    public void FinishFightTutorial() => _fightComponent.GoBack();

    private static void TimeCallback(int interval, Action callback) => Stage.Current.Scene.After(interval / 1000.0, callback);

    private void BuildFight(Language language)
    {
        var info = TutorialInfo.Info;
        var (choice, number) = (info.SelectionQuestion.In(language), info.NumberQuestion.In(language));
        _enemyWrongAnswer = FirstWrongAnswer;

        _fightComponent.BeginLocalFight(FightType.Tutorail);
        _fightComponent.SetBotAsTeam2(info.BotCharacters, info.BotName.In(language));
        _fightComponent.SelectionData = new(FightSelectionQuestionData.ParseForTutorial(choice)) { CorrectAnswer = choice.correct };
        _fightComponent.NumericalData = new(FightQuestionData.ParseNumberForTutorial(number), 0) { CorrectAnswer = number.correct };
        _fightComponent.MapRoundThresholds = AdditionalNumbersInfo.Numbers.MapRoundThresholds;
        BeginRound(RoundType.PreFight, seconds: 5);
    }

    private void BeginRound(RoundType round, int seconds)
    {
        SetDeadline(seconds);
        _fightComponent.BeginRound(round);
    }

    private void SetDeadline(int seconds) =>
        _fightComponent.TimerEnd = TimeGetter.SystemTime + ConnectionController.Instance.Timediff + (seconds * 1000);
}
