namespace Tarvimex.Game.App.Toolkit;

/// <summary>
/// A long list of rows that differ in height, which makes only the rows in view and a little way beyond. A row's height is
/// known once it has been made; until then it counts as <see cref="Estimate"/>. Whenever a row above the view turns out
/// taller or shorter, the list moves by as much, so that what is in view stays where it is. It fills its parent.
/// </summary>
public sealed class VaryingScroll : ScrollView
{
    // Rows this far beyond either edge are made too, so that a row is seldom made in the frame that first shows it.
    private const float Ahead = 240;

    private readonly List<float> _heights = [];
    private readonly List<Node?> _rows = [];
    private readonly float _gap;
    private float[] _tops = [];
    private (int First, int Last) _made = (0, -1);

    /// <param name="makeRow">Makes the node of a row, which sizes its own height and is placed along the top.</param>
    public VaryingScroll(Func<int, Node> makeRow, float gap, float estimate)
        : base(Axis.Vertical)
    {
        (MakeRow, _gap, Estimate) = (makeRow, gap, estimate);
        this.Stretched().Add(new ScrollBar(this));
    }

    public float Estimate { get; }

    public int Count => _heights.Count;

    /// <summary>The rows that exist now, from the top down.</summary>
    public IEnumerable<Node> Made
    {
        get
        {
            for (var row = _made.First; row <= _made.Last; row++)
            {
                if (_rows[row] is { } node)
                    yield return node;
            }
        }
    }

    private Func<int, Node> MakeRow { get; }

    private float ViewLength => Viewport.Height;

    /// <summary>Forgets every row and its height, and takes <paramref name="count"/> new ones, staying where it is.</summary>
    public void Reload(int count)
    {
        foreach (var node in Made.ToList())
            node.Destroy();
        _made = (0, -1);
        _heights.Clear();
        _rows.Clear();
        _heights.AddRange(Enumerable.Repeat(float.NaN, count));
        _rows.AddRange(Enumerable.Repeat<Node?>(null, count));
        Refresh();
    }

    /// <summary>A new row before <paramref name="index"/>. Above the view, it moves the list so that the view keeps its rows.</summary>
    public void Insert(int index)
    {
        var above = index < Count && TopOf(index) < Offset;
        _heights.Insert(index, float.NaN);
        _rows.Insert(index, null);
        if (index <= _made.Last)
            _made = index < _made.First ? (_made.First + 1, _made.Last + 1) : (_made.First, _made.Last + 1);
        if (above)
            ShiftBy(Estimate + _gap);
        Refresh();
    }

    public void RemoveAt(int index)
    {
        var above = TopOf(index) < Offset;
        var room = HeightOf(index) + _gap;
        _rows[index]?.Destroy();
        _heights.RemoveAt(index);
        _rows.RemoveAt(index);
        if (index <= _made.Last)
            _made = index < _made.First ? (_made.First - 1, _made.Last - 1) : (_made.First, _made.Last - 1);
        if (above)
            ShiftBy(-room);
        Refresh();
    }

    /// <summary>Where a row begins, down from the top of the content, by the heights known so far.</summary>
    public float TopOf(int row)
    {
        var top = 0f;
        for (var i = 0; i < row; i++)
            top += HeightOf(i) + _gap;
        return top;
    }

    protected override void Arrange() => Refresh();

    private float HeightOf(int row) => float.IsNaN(_heights[row]) ? Estimate : _heights[row];

    private void Refresh()
    {
        // Rows made before the list has its size would be laid out for no width at all.
        if (Viewport.Width <= 0 || ViewLength <= 0)
            return;

        for (var row = _made.First; row <= _made.Last; row++)
        {
            if (_rows[row] is { } node)
                Learn(row, node.Height);
        }

        // Each pass makes the rows that the last one found in view; their heights may bring others into it.
        var (first, last, changed) = (0, -1, false);
        for (var pass = 0; pass < 4; pass++)
        {
            var at = Math.Clamp(Offset, 0, MaxOffset);
            (first, last) = RowsWithin(at - Ahead, at + ViewLength + Ahead);
            if (!MakeRows(first, last))
                break;
            changed = true;
        }

        for (var row = _made.First; row <= _made.Last; row++)
        {
            if ((row < first || row > last) && _rows[row] is { } node)
            {
                node.Destroy();
                _rows[row] = null;
            }
        }

        _made = (first, last);
        LayTops();
        for (var row = first; row <= last; row++)
        {
            // Drawn, and found, from the top down.
            if (changed)
                _rows[row]!.SiblingIndex = row - first;
            _rows[row]!.Y = -_tops[row];
        }
        Content.Height = Count == 0 ? 0 : _tops[Count - 1] + HeightOf(Count - 1);
    }

    private bool MakeRows(int first, int last)
    {
        var made = false;
        for (var row = first; row <= last; row++)
        {
            if (_rows[row] is not null)
                continue;

            var node = _rows[row] = Content.Add(MakeRow(row));
            node.ForceLayout();
            Learn(row, node.Height);
            made = true;
        }

        // The window of made rows may now have gaps, which hold no node.
        if (first <= last)
            _made = _made.First > _made.Last ? (first, last) : (Math.Min(_made.First, first), Math.Max(_made.Last, last));
        return made;
    }

    /// <summary>A row's true height. One that lies wholly above the view moves the list by the difference.</summary>
    private void Learn(int row, float height)
    {
        var change = height - HeightOf(row);
        if (change == 0 && !float.IsNaN(_heights[row]))
            return;

        var bottom = TopOf(row) + HeightOf(row);
        _heights[row] = height;
        if (change != 0 && bottom <= Offset)
            ShiftBy(change);
    }

    private (int First, int Last) RowsWithin(float from, float to)
    {
        var (first, last, top) = (-1, -1, 0f);
        for (var row = 0; row < Count && top <= to; row++)
        {
            var bottom = top + HeightOf(row);
            if (bottom >= from)
            {
                first = first < 0 ? row : first;
                last = row;
            }

            top = bottom + _gap;
        }

        return first < 0 ? (0, -1) : (first, last);
    }

    private void LayTops()
    {
        if (_tops.Length < Count)
            Array.Resize(ref _tops, Math.Max(Count, _tops.Length * 2));
        var top = 0f;
        for (var row = 0; row < Count; row++)
        {
            _tops[row] = top;
            top += HeightOf(row) + _gap;
        }
    }
}
