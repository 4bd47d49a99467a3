/*
 * Takes a number question from its arrival to its reveal. NumericalSubroundHandler stores the
 * question in NumericalData and begins the round; the own answer enters that data through
 * NumericalAnswerCall and teammates' answers through their events. AllNumericalAnswersHandler then
 * adds what is still missing and stores both averages, which NumericalCorrectAnswerHandler needs
 * to tell whether a precise hit replaced one. Data changes at once, while the display goes through
 * view jobs that may wait for the fight scene.
 */
namespace Tarvimex.Game.Fight;

// Number questions.
public sealed partial class FightComponent
{
    private const float NumberRevealDelay = 2;
    /// <summary>
    /// Leaves three seconds between a precise answer, shown after NumberRevealDelay, and the
    /// winner.
    /// </summary>
    private const float WinnerDelayAfterPrecise = 5;

    /// <summary>Takes the place of the server call in the daily fight: the number, and whether it is final.</summary>
    public event Action<int, bool>? NumericalAnswered;

    public NumericalSubroundData NumericalData { get => field ?? throw NotYet("number question"); set; }

    /// <summary>How many questions a number or map round has at most.</summary>
    public int InteractiveRoundMaxSteps => MapRoundThresholds.Length;

    /// <param name="callback">Learns whether the answer was accepted.</param>
    public void NumericalAnswerCall(int answer, bool isFinal, Action<bool> callback)
    {
        // No server is asked here: the answer counts as accepted at once, and this branch adds
        // nothing to TeamsAnswers.
        if (FightType == FightType.Daily)
        {
            NumericalAnswered?.Invoke(answer, isFinal);
            callback(true);
            return;
        }

        Server.NumericalSubroundAnswer(answer, isFinal, OnAnswer("NumericalSubroundAnswer", callback, () =>
        {
            // Runs only after the server has accepted the answer. One that is not final is sent
            // but not recorded, so the list holds no provisional numbers.
            if (isFinal)
                NumericalData.TeamsAnswers.TeammatesAnswers.Add(new SimpleTeammateAnswer(MyId, answer));
        }));
    }

    // One member's exact hit replaces the team's average.
    private static bool IsPrecise(float finalAnswer, float average) => Math.Abs(finalAnswer - average) > 0.01f;

    private void NumericalSubroundHandler(JsonObject data)
    {
        var question = FightQuestionData.Parse(data["question"].RequiredObject(), null);
        NumericalData = new NumericalSubroundData(question, data["subroundStep"].Int());
        TimerEnd = data["deadline"].Long();
        // Comes last because it may run a view job at once, and the question and deadline must be
        // in place by then.
        BeginRound(RoundType.Numbers);
    }

    private void NumericalTeammateAnswerHandler(JsonObject data)
    {
        var answer = SimpleTeammateAnswer.Parse(data);
        NumericalData.TeamsAnswers.TeammatesAnswers.Add(answer);
        FightSceneControllerJob(view => view.NumericalTeammateAnswer(answer.Answer));
    }

    private void AllNumericalAnswersHandler(JsonObject data)
    {
        // Held in a local because the job may run only after a scene load, when NumericalData
        // could already be another question.
        var round = NumericalData;
        // Returns only teammates not recorded before, so answers already shown are not shown
        // twice: with two of three known, the loop below shows one. Opponents are shown in full,
        // as this event is what brings them.
        var teammates = RecordAll(round.TeamsAnswers, data, SimpleTeammateAnswer.Parse);
        round.TeammatesAverage = data["teammatesAvg"].Float();
        round.OpponentsAverage = data["opponentsAvg"].Float();
        FightSceneControllerJob(view =>
        {
            foreach (var teammate in teammates)
                view.NumericalTeammateAnswer(teammate.Answer);
            foreach (var opponent in round.TeamsAnswers.OpponentsAnswers)
                view.NumericalOpponentAnswer(opponent.Answer);
            if (IsGroupFight())
                view.NumericalAverageAnswers(round.TeammatesAverage, round.OpponentsAverage, NumberRevealDelay);
        });
    }

    private void NumericalCorrectAnswerHandler(JsonObject data)
    {
        // A reveal that arrives after the round has changed type is dropped.
        if (Round != RoundType.Numbers)
            return;

        var round = NumericalData;
        round.CorrectAnswer = data["answer"].Int();
        round.Winner = (NumericalSubroundWinner)data["winner"].Int();
        var (teammates, opponents) = (data["teammatesFinalAnswer"].Float(), data["opponentsFinalAnswer"].Float());
        // With an average of 120, a final answer of 118 differs by 2 and counts as precise; 120
        // does not. The 0.01 margin absorbs float rounding.
        var teammatesPrecise = IsGroupFight() && IsPrecise(teammates, round.TeammatesAverage);
        var opponentsPrecise = IsGroupFight() && IsPrecise(opponents, round.OpponentsAverage);
        // One precise side is enough to hold back the winner for both, from 2 seconds to 5.
        var winnerDelay = teammatesPrecise || opponentsPrecise ? WinnerDelayAfterPrecise : NumberRevealDelay;
        FightSceneControllerJob(view =>
        {
            view.CorrectAnswer();
            if (teammatesPrecise)
                view.NumericalTeammatePreciseAnswer(teammates, round.CorrectAnswer, NumberRevealDelay);
            if (opponentsPrecise)
                view.NumericalOpponentPreciseAnswer(opponents, round.CorrectAnswer, NumberRevealDelay);
            if (round.Winner != NumericalSubroundWinner.Draw)
                view.MarkupWinnerWithDelay((int)round.Winner, winnerDelay);
        });
    }
}
