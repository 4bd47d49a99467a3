using Tarvimex.Game.App;

namespace Tarvimex.Game.Competition.Statistics;

/// <summary>The scrolling tiles of all characters, from the best win rate down. A tile is made when its row first comes into view.</summary>
public sealed class StatisticsItemsComponent : Node
{
    private const int StatisticsItemsInRow = 4;
    private const float TileSide = 168;
    private const float Gap = 14;

    private readonly ScrollView _scroll;
    private readonly Node[] _places;
    private readonly Func<int, StatisticsItem> _tile;
    private int _madeRows;

    /// <param name="itemsValues">A rate from 0 to 1 for each character number.</param>
    public StatisticsItemsComponent(float[] itemsValues, Action<Character> clicked)
    {
        var order = ByRate(itemsValues);
        _tile = k => new StatisticsItem((Character)order[k], Percent(itemsValues[order[k]])).OnClick(() => clicked((Character)order[k]));
        _places = [.. order.Select(_ => new Node())];
        _scroll = Add(Ui.Scroll(new Grid(StatisticsItemsInRow, new Vector2(TileSide), Gap, _places)));
        _scroll.Moved += MakeRowsInView;
    }

    protected override void OnDestroyed() => _scroll.Moved -= MakeRowsInView;

    /// <summary>The character numbers from the best rate down; equal rates keep the lower number first.</summary>
    /// <remarks>Sorted in place: a query over pairs of a number and a rate costs milliseconds to compile when the tab first opens.</remarks>
    private static int[] ByRate(float[] rates)
    {
        var order = Enumerable.Range(0, rates.Length).ToArray();
        Array.Sort(order, (a, b) => rates[b].CompareTo(rates[a]) is var byRate and not 0 ? byRate : a.CompareTo(b));
        return order;
    }

    // By way of decimal, as 0.53f * 100 falls just short of 53.
    private static int Percent(float rate) => (int)((decimal)rate * 100);

    /// <summary>Also ahead of the showing, so that the first frame of the tiles has none to make.</summary>
    /// <remarks>Rows are made from the top down, so those above the view are made first: a jump far down makes all of them.</remarks>
    public void MakeRowsInView()
    {
        var bottom = _scroll.Offset + _scroll.Viewport.Size.Y;
        var rowsInView = Math.Min((int)MathF.Ceiling(Math.Max(0, bottom + Gap) / (TileSide + Gap)), RowCount);
        for (; _madeRows < rowsInView; _madeRows++)
        {
            for (var k = _madeRows * StatisticsItemsInRow; k < Math.Min(_places.Length, (_madeRows + 1) * StatisticsItemsInRow); k++)
                _places[k].Add(_tile(k).Stretched());
        }

        if (_madeRows == RowCount)
            _scroll.Moved -= MakeRowsInView;
    }

    private int RowCount => (_places.Length + StatisticsItemsInRow - 1) / StatisticsItemsInRow;
}
