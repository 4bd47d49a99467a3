using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Simulation;

/// <summary>An answer, and the seconds it takes to come up with it.</summary>
public sealed record Move<T>(T Answer, double Delay);

/// <summary>How simulated players decide in a fight. A move of none lets the time run out.</summary>
public class Wits(Random random)
{
    /// <summary>A pick must not come before the clients' panels have faded in.</summary>
    private const double ShortestDelay = 2.5;

    private const int LevelsBeforeRebirth = 25;
    private const double LevelsToMastery = 45;
    private const double TauntChance = 0.12;
    private const double RematchChance = 0.8;
    private const double ReadyChance = 0.95;

    /// <summary>Mostly one of their own, sometimes one where a win hits hardest.</summary>
    public Move<int> Category(Fighter fighter, Team opponents)
    {
        var choices = fighter.StrongCategories.Concat(fighter.StrongCategories).Concat(opponents.Categories.Strong).ToList();
        return new Move<int>(Characters.IndexOfCategory(random.Pick(choices)), Between(ShortestDelay, 3.5));
    }

    public Move<int> Subcategory() => new(random.Next(SubcategoryPick.Other, SubcategoryPick.Offered), Between(1.8, 2.5));

    public virtual Move<int>? Choice(Fighter fighter, ChoiceAttempt attempt)
    {
        var knows = random.Chance(Knowledge(fighter, attempt.Question.Category));
        var answer = knows ? attempt.Correct : random.Pick([.. attempt.Available.Where(button => button != attempt.Correct)]);
        var listening = attempt is { IsSecond: false, Question.Clip: not null } ? 3 : 0;
        return new Move<int>(answer, listening + (knows || attempt.IsSecond ? Between(3.5, 5.5) : Between(4, 7.5)));
    }

    public virtual Move<int>? Number(Fighter fighter, NumberQuestion question)
    {
        var knowledge = Knowledge(fighter, question.Category);
        if (random.Chance(knowledge * knowledge * 0.6))
            return new Move<int>(question.Answer, Between(4.5, 8));

        // People guess round numbers.
        var miss = question.Tolerance * (0.5 + Spread() * 7 * (1 - knowledge));
        var unit = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(miss))));
        var guess = question.Answer + (miss < question.Answer && random.Chance(0.5) ? -miss : miss);
        return new Move<int>((int)Math.Clamp(Math.Round(guess / unit) * unit, 0, NumberQuestion.LargestAnswer), Between(5, 10));
    }

    public virtual Move<MapPoint>? Place(Fighter fighter, MapQuestion question)
    {
        var kilometres = 60 + Spread() * 3500 * (1 - Knowledge(fighter, question.Category));
        return new Move<MapPoint>(question.Place.Shifted(kilometres, random.NextDouble() * Math.Tau), Between(6, 10));
    }

    /// <summary>Asked once for all the simulated players of a ready check.</summary>
    public virtual Move<bool>? Readiness() => new(random.Chance(ReadyChance), Between(2.5, 5));

    /// <summary>Asked once for all the simulated players of a fight.</summary>
    public virtual Move<bool>? Rematch() =>
        random.Chance(RematchChance) ? new Move<bool>(true, Between(4, 7)) : new Move<bool>(false, Between(6, 9));

    /// <summary>One of the taunts that suit the moment, or, mostly, none.</summary>
    /// <param name="greeting">It is before or after the bout, when people are more talkative.</param>
    public virtual Move<string>? Taunt(IReadOnlyList<string> keys, bool greeting) =>
        random.Chance(greeting ? 3 * TauntChance : TauntChance) ? new Move<string>(random.Pick(keys), Between(1.5, 2.4)) : null;

    /// <summary>The chance to get a choice right. Beginners get less than half, so that a newcomer mostly wins.</summary>
    private static double Knowledge(Fighter fighter, string category)
    {
        var experience = Math.Min(1, (fighter.Level - 1 + (fighter.Reborn ? LevelsBeforeRebirth : 0)) / LevelsToMastery);
        var leaning = fighter.StrongCategories.Contains(category) ? 0.12 : category == fighter.WeakCategory ? -0.12 : 0;
        return 0.44 + 0.36 * Math.Sqrt(experience) + leaning;
    }

    private double Between(double shortest, double longest) => shortest + (longest - shortest) * random.NextDouble();

    /// <summary>About 1 on average: often small, now and then three times that.</summary>
    private double Spread() => Math.Min(3.5, -Math.Log(1 - random.NextDouble()));
}
