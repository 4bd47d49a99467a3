namespace Tarvimex.LocalServer.Core;

public static class RandomChoices
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>True with this probability, from 0 to 1.</summary>
    public static bool Chance(this Random random, double probability) => random.NextDouble() < probability;
}
