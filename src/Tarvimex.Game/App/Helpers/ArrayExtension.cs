/*
 * Finds the best element of a list in a single pass, with the caller supplying both the score and
 * the comparison; MostSuitable reads the list at the index that IndexOfFirstMostSuitable returns,
 * so an empty list throws in both.
 */
namespace Tarvimex.Game.App.Helpers;

public delegate TEvaluated GetEvaluatedValue<in TElement, out TEvaluated>(TElement element);

/// <summary>
/// Must be strict for the earlier of two equals to stay: with current &gt; best, scores 3, 7, 7
/// give index 1, but with &gt;= they give 2.
/// </summary>
public delegate bool CheckIfBetter<in TEvaluated>(TEvaluated best, TEvaluated current);

public static class ArrayExtension
{
    /// <summary>Scores each element once and finds the best; on a tie the earlier one stays.</summary>
    public static int IndexOfFirstMostSuitable<TElement, TEvaluated>(
        this IReadOnlyList<TElement> list, GetEvaluatedValue<TElement, TEvaluated> getEvaluatedValue, CheckIfBetter<TEvaluated> checkIfBetter)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
            throw new ArgumentException("Array must be not empty", nameof(list));
        ArgumentNullException.ThrowIfNull(getEvaluatedValue);
        ArgumentNullException.ThrowIfNull(checkIfBetter);

        // The first element starts as best, so a single-element list returns 0 without calling
        // checkIfBetter.
        var (bestIndex, best) = (0, getEvaluatedValue(list[0]));
        for (var i = 1; i < list.Count; i++)
        {
            var current = getEvaluatedValue(list[i]);
            if (checkIfBetter(best, current))
                (bestIndex, best) = (i, current);
        }

        return bestIndex;
    }

    public static TElement MostSuitable<TElement, TEvaluated>(
        this IReadOnlyList<TElement> list, GetEvaluatedValue<TElement, TEvaluated> getEvaluatedValue, CheckIfBetter<TEvaluated> checkIfBetter) =>
        list[list.IndexOfFirstMostSuitable(getEvaluatedValue, checkIfBetter)];
}
