/*
 * Runs a number step: Reveal scores each side against the right answer and sends the averages, and
 * after a pause Judge compares the scores, records the question and sends the final values. Both
 * work from the same scores, computed once.
 */
using Tarvimex.LocalServer.Fights.Rules;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Fights.Phases;

public sealed class NumberStep(Fight fight, NumberQuestion question)
    : EstimateStep<NumberQuestion, int>(fight, question, Pace.NumberQuestion)
{
    protected override string OpeningEvent => "numberSubround";

    protected override string TeammateEvent => "numberTeammateAnswer";

    protected override void Reveal()
    {
        NumberScore[] scores = [Scoring.Number(AnswersOf(0), Question.Answer), Scoring.Number(AnswersOf(1), Question.Answer)];
        Fight.Tell("allNumberAnswers", viewer => AllAnswers(viewer).With(new
        {
            teammatesAvg = scores[viewer.Side].Average,
            opponentsAvg = scores[viewer.OtherSide].Average,
        }));
        Fight.Pause(Pace.NumbersShown(teams: !Fight.IsDuel), () => Judge(scores));
    }

    private void Judge(NumberScore[] scores)
    {
        var winner = Scoring.NumberWinner(scores[0], scores[1]);
        Record(Question, winner, answer => answer, averages: [scores[0].Final, scores[1].Final]);
        Fight.Tell("numberCorrectAnswer", viewer => new
        {
            Question.Answer,
            winner = viewer.Relative(winner),
            teammatesFinalAnswer = scores[viewer.Side].Final,
            opponentsFinalAnswer = scores[viewer.OtherSide].Final,
        });
        // If either side's final value differs from its average, the clients get 5 seconds instead
        // of 2 to show the change; with End's extra second the step ends after 6 or 3.
        End(winner, Pace.UntilNumberWinner(averageMoved: scores.Any(score => score.Final != score.Average)));
    }
}
