/*
 * Runs choice questions and holds the answer helpers that number and map questions share.
 * SelectionSubroundHandler stores a question and begins the round, SelectionAnswerCall sends the
 * player's choice, and AllSelectionAnswersHandler shows everyone's. After that the server either
 * reveals the correct answer or continues the same question with fewer options, for which the
 * recorded answers are reset.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Fight;

// Choice questions.
public sealed partial class FightComponent
{
    private const float SecondAttemptDelay = 2;

    private SelectionSubroundData? _selectionData;

    /// <summary>Takes the place of the server call in the daily fight.</summary>
    public event Action<int>? SelectionAnswered;

    /// <summary>
    /// Reading this before the first question throws instead of giving null.
    /// </summary>
    public SelectionSubroundData SelectionData
    {
        get => _selectionData ?? throw NotYet("choice question");
        set => _selectionData = value;
    }

    private static string MyId => GameController.Instance.MyPlayerContext.PlayerId;

    /// <param name="callback">Learns whether the answer was accepted.</param>
    public void SelectionAnswerCall(int answerIndex, Action<bool> callback)
    {
        if (FightType == FightType.Daily)
        {
            SelectionAnswered?.Invoke(answerIndex);
            callback(true);
            return;
        }

        // The choice is recorded only once accepted, so a refused one never counts among the
        // team's answers.
        Server.SelectionSubroundAnswer(answerIndex, OnAnswer("SelectionSubroundAnswer", callback, () =>
            SelectionData.TeamsAnswers.TeammatesAnswers.Add(new SimpleTeammateAnswer(MyId, answerIndex))));
    }

    /// <summary>
    /// Wraps a server reply for the three kinds of question. An accepted answer is recorded before
    /// the callback runs, so the callback already finds it in the data; a refused one is logged and
    /// reported as false.
    /// </summary>
    private static JSTP.Constants.Callback OnAnswer(string call, Action<bool> callback, Action record) => (_, error) =>
    {
        if (error is null)
            record();
        else
            Log.Info($"{call} failed: {error.Description}");
        callback(error is null);
    };

    /// <summary>Records what an "all answers" event lists, and returns the teammates' answers that were not known yet.</summary>
    private static T[] RecordAll<T>(TeamsAnswersHolder<T> answers, JsonObject data, Func<JsonObject, T> parse)
        where T : TeammateAnswer
    {
        // Opponents are added but not returned, so callers read them from the holder. A missing
        // list counts as empty and adds nothing.
        answers.AddMissingOpponentsAnswers(data["opponents"].Array() ?? [], parse);
        return answers.AddMissingTeammatesAnswers(data["teammates"].Array() ?? [], parse);
    }

    private void SelectionSubroundHandler(JsonObject data)
    {
        SelectionData = new SelectionSubroundData(FightSelectionQuestionData.Parse(data["question"].RequiredObject()));
        TimerEnd = data["deadline"].Long();
        BeginRound(RoundType.Simple);
    }

    private void AllSelectionAnswersHandler(JsonObject data)
    {
        var answers = SelectionData.TeamsAnswers;
        // The view gets only teammates' answers that are new: if the own choice 2 is known and the
        // event lists 2 and a teammate's 0, it gets just 0. This call also fills the opponents'
        // list, so it must come before the next line reads it.
        var teammates = SimpleTeammateAnswer.TeammatesAnswersToIntArray(RecordAll(answers, data, SimpleTeammateAnswer.Parse));
        var opponents = SimpleTeammateAnswer.TeammatesAnswersToIntArray(answers.OpponentsAnswers);
        FightSceneControllerJob(view => view.SelectionAllAnswers(teammates, opponents));
    }

    private void SelectionCorrectAnswerHandler(JsonObject data)
    {
        // A reveal for a round that has given way to another type is ignored.
        if (Round != RoundType.Simple)
            return;

        SelectionData.CorrectAnswer = data["answer"].Int();
        FightSceneControllerJob(view => view.CorrectAnswer());
    }

    private void ContinueSelectionSubroundHandler(JsonObject data)
    {
        // Without this, answers of the first attempt would still count as known when those of the
        // second arrive.
        SelectionData.ResetTeamsAnswers();
        var available = SelectionData.AvailableAnswersIndexes = data["availableAnswers"].Ints();
        TimerEnd = data["deadline"].Long();
        // Both steps share one job, so the wrong options are removed before the remaining ones are
        // opened for the second attempt, two seconds later.
        FightSceneControllerJob(view =>
        {
            view.SelectionRemoveWrongAnswers(data["answersToRemove"].Ints());
            view.SelectionContinueFirstRound(available, SecondAttemptDelay);
        });
    }
}
