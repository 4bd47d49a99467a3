/*
 * Runs a map step: Reveal scores both sides and shows their averages, and after a pause Judge
 * finds the winner, records the question and marks the place. Both work from the same scores,
 * computed once. The radius depends on the step, counted from 1, so step 1 uses the first
 * threshold.
 */
using Tarvimex.LocalServer.Fights.Rules;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Fights.Phases;

public sealed class MapStep(Fight fight, MapQuestion question)
    : EstimateStep<MapQuestion, MapPoint>(fight, question, Pace.MapQuestion)
{
    protected override string OpeningEvent => "mapSubround";

    protected override string TeammateEvent => "mapTeammateAnswer";

    /// <summary>In kilometres.</summary>
    private int Radius => World.Content.Numbers().MapRoundThresholds[Fight.Round.Step - 1];

    protected override object Info(MapPoint answer) => answer.Info();

    // The camera frames the answers together with the pivot, so the place itself is in view by the time it is marked.
    protected override void Reveal()
    {
        MapScore[] scores = [Score(0), Score(1)];
        Fight.Tell("allMapAnswers", viewer => AllAnswers(viewer).With(new
        {
            teammatesAvg = scores[viewer.Side].Average.Info(),
            opponentsAvg = scores[viewer.OtherSide].Average.Info(),
            pivot = Question.Place.Info(),
        }));
        Fight.Pause(Pace.PlacesShown(teams: !Fight.IsDuel), () => Judge(scores));
    }

    private MapScore Score(int side) => Scoring.Map(AnswersOf(side), Question.Place, Radius, teams: !Fight.IsDuel);

    /// <summary>
    /// Looks at each fighter's own answer, not the side's average. The edge counts: with a radius
    /// of 100, an answer 100 km away is in and one 101 km away is out.
    /// </summary>
    private List<string> InRadius(int side) => Given(side)
        .Where(given => given.Answer.KilometresTo(Question.Place) <= Radius)
        .Select(given => given.Fighter.PlayerId)
        .ToList();

    private void Judge(MapScore[] scores)
    {
        var winner = Scoring.MapWinner(scores[0].FinalDistance, scores[1].FinalDistance, Radius, Fight.IsLastStep());
        // Each answer is logged as its distance from the place in kilometres, not as a point.
        Record(Question, winner, Question.Place.KilometresTo, averages: [scores[0].FinalDistance, scores[1].FinalDistance]);
        Fight.Tell("mapCorrectAnswer", viewer => new
        {
            answer = Question.Place.Info(),
            winner = viewer.Relative(winner),
            teammatesFinalAnswer = FinalAnswer(viewer.Side),
            opponentsFinalAnswer = FinalAnswer(viewer.OtherSide),
        });
        var anyInRadius = InRadius(0).Count + InRadius(1).Count > 0;
        // A drawn duel waits 5.5 seconds even if an answer lies in the radius; otherwise it is 8
        // with one inside and 4 without. End adds 1 more for the winner's mark.
        End(winner, winner is null && Fight.IsDuel ? Pace.DrawnPlacesShown : Pace.UntilMapWinner(anyInRadius));

        object FinalAnswer(int side) => new
        {
            answer = scores[side].Final.Info(),
            scores[side].StartDistance,
            scores[side].FinalDistance,
            inRadiusIds = InRadius(side),
        };
    }
}
