using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Progression.Shop.Items;

/// <summary>What the shop offers for one skill and body part: the level after the best that the player owns.</summary>
/// <param name="Steps">What each level adds to the one before it.</param>
/// <param name="IsLast">The player owns the top level, and <paramref name="Item"/> is that one.</param>
public sealed record ItemOffer(ItemData Item, int[] Steps, bool IsLast)
{
    public int FilledSteps => IsLast ? Item.Level : Item.Level - 1;

    public static IEnumerable<ItemOffer> For(int skill, IReadOnlyCollection<string> owned) =>
        ItemsInfo.GetNotDefaultCategoryItems(skill).GroupBy(item => item.BodyPart).Select(levels => Among([.. levels], owned));

    private static ItemOffer Among(List<ItemData> levels, IReadOnlyCollection<string> owned)
    {
        var best = levels.FindLastIndex(item => owned.Contains(item.Name));
        var isLast = best >= 0 && ItemsInfo.IsLast(levels[best]);
        int[] steps = [.. levels.Select((item, index) => item.Value - (index == 0 ? 0 : levels[index - 1].Value))];
        return new ItemOffer(levels[isLast ? best : best + 1], steps, isLast);
    }
}
