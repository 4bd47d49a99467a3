using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Fights.Rules;

/// <param name="Final">The average, after exact answers have drawn it towards the truth.</param>
/// <param name="Miss">Infinite for a side that gave no answer.</param>
public sealed record NumberScore(double Average, double Final, double Miss);

/// <param name="Final">The average, after answers within the radius have drawn it towards the place.</param>
public sealed record MapScore(MapPoint Average, MapPoint Final, int StartDistance, int FinalDistance);

/// <summary>Who wins a question. A winner is a side, or none for a draw.</summary>
public static class Scoring
{
    private const int MostAnswersRemoved = 2;

    /// <summary>The larger share of right answers wins.</summary>
    public static int? ChoiceWinner(int firstRight, int firstSize, int secondRight, int secondSize) =>
        Lower(-firstRight * secondSize, -secondRight * firstSize);

    /// <summary>The wrong answers that a second attempt goes without. The likeliest go, and a choice always remains.</summary>
    public static int[] AnswersToRemove(IEnumerable<int> given) =>
        [.. given.CommonestFirst().Take(MostAnswersRemoved).Order()];

    /// <summary>Each exact answer halves what the side's average misses by.</summary>
    public static NumberScore Number(IReadOnlyList<int> answers, int correct)
    {
        if (answers.Count == 0)
            return new NumberScore(0, 0, double.PositiveInfinity);

        var average = answers.Average();
        var error = (average - correct) * Math.Pow(0.5, answers.Count(answer => answer == correct));
        return new NumberScore(average, correct + error, Math.Round(Math.Abs(error), 4));
    }

    public static int? NumberWinner(NumberScore first, NumberScore second) => Lower(first.Miss, second.Miss);

    /// <summary>
    /// In a team, each answer within the radius moves the average half-way to the place. A side that gave no answer is taken
    /// to have pointed at the far side of the Earth.
    /// </summary>
    public static MapScore Map(IReadOnlyList<MapPoint> answers, MapPoint place, int radius, bool teams)
    {
        var average = answers.Count > 0 ? MapPoint.Average(answers) : place.Antipode;
        var precise = teams ? answers.Count(answer => answer.KilometresTo(place) <= radius) : 0;
        var final = average.Towards(place, 1 - Math.Pow(0.5, precise));
        return new MapScore(average, final, average.KilometresTo(place), final.KilometresTo(place));
    }

    /// <summary>The nearer side wins, but two sides within the radius go on to a tighter one while there is one.</summary>
    public static int? MapWinner(int firstDistance, int secondDistance, int radius, bool lastStep) =>
        !lastStep && Math.Max(firstDistance, secondDistance) <= radius ? null : Lower(firstDistance, secondDistance);

    private static int? Lower(double first, double second) => first < second ? 0 : second < first ? 1 : null;
}
