namespace Tarvimex.LocalServer.Fights.Rules;

internal static class Votes
{
    /// <summary>Each value once. Those that are as common keep the order in which they first came.</summary>
    public static IEnumerable<T> CommonestFirst<T>(this IEnumerable<T> votes) where T : notnull =>
        votes.CountBy(vote => vote).OrderByDescending(count => count.Value).Select(count => count.Key);
}
