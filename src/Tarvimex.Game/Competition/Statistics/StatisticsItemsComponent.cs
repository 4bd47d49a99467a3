using Tarvimex.Game.App;

namespace Tarvimex.Game.Competition.Statistics;

/// <summary>The scrolling tiles of all characters, from the best win rate down.</summary>
public sealed class StatisticsItemsComponent : Node
{
    private const int StatisticsItemsInRow = 4;
    private const float TileSide = 168;
    private const float Gap = 14;

    /// <param name="itemsValues">A rate from 0 to 1 for each character number.</param>
    public StatisticsItemsComponent(float[] itemsValues, Action<Character> clicked)
    {
        var tiles = itemsValues.Index().OrderByDescending(rate => rate.Item)
            .Select(rate => new StatisticsItem((Character)rate.Index, Percent(rate.Item))
                .OnClick(() => clicked((Character)rate.Index)));
        Add(Ui.Scroll(new Grid(StatisticsItemsInRow, new Vector2(TileSide), Gap, tiles)));
    }

    // By way of decimal, as 0.53f * 100 falls just short of 53.
    private static int Percent(float rate) => (int)((decimal)rate * 100);
}
