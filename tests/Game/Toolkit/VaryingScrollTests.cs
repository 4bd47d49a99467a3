/*
 * Checks a scrolling list whose rows differ in height and are known only by an estimate until they
 * are made. MakeRow records each row it makes and names the node after it, so Rows and Places can
 * read the row numbers back from the nodes the scroll currently holds. Y falls from 0 downwards
 * while the offset grows, which is why signs are turned in the comparisons.
 */
using Tarvimex.Game.App.Toolkit;

namespace Tarvimex.Tests.Game.Toolkit;

public sealed class VaryingScrollTests : IDisposable
{
    private const float Gap = 10;
    private const float View = 600;

    private readonly TestScreen _screen = new("Toolkit-varying-list");
    private readonly List<int> _madeRows = [];
    private readonly VaryingScroll _scroll;

    public VaryingScrollTests()
    {
        _scroll = new VaryingScroll(MakeRow, Gap, estimate: 100);
        _screen.Scene.Add(new Node(_scroll).Sized(800, View));
        Player.Step();
    }

    private ScreenDriver Player => _screen.Driver;

    // From 40 to 236 units, in no order, so that no estimate is ever right for long.
    private static float HeightOf(int row) => 40 + (row * 37 % 197);

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void ItMakesOnlyTheRowsNearTheViewWhereverItJumps()
    {
        _scroll.Reload(1000);

        // The offsets mix short steps, long jumps and ways back, where the rows above have not
        // been measured.
        foreach (var offset in new[] { 0f, 700, 40_000, 39_000, 105_000, 5 })
        {
            _scroll.Offset = offset;
            Player.Step();

            var rows = Rows();
            Assert.InRange(rows.Count, 3, 20);
            Assert.Equal(Enumerable.Range(rows[0].Row, rows.Count), rows.Select(row => row.Row));
            for (var i = 1; i < rows.Count; i++)
                Assert.Equal(rows[i - 1].Node.Y - rows[i - 1].Node.Height - Gap, rows[i].Node.Y);
            Assert.True(-rows[0].Node.Y <= _scroll.Offset && -rows[^1].Node.Y + rows[^1].Node.Height >= Math.Min(_scroll.Offset + View, _scroll.Content.Height), $"A gap shows at {offset}.");
        }

        // Six stops with at most 20 rows each make 120, far from the thousand loaded. A row made
        // twice counts twice.
        Assert.True(_madeRows.Count < 120, $"{_madeRows.Count} rows were made.");
    }

    [Fact]
    public void WhatIsInViewStaysPutAsTheRowsAboveItBecomeKnown()
    {
        _scroll.Reload(1000);
        _scroll.Offset = 60_000;
        Player.Step();

        for (var step = 0; step < 80; step++)
        {
            // The first row whose lower edge is past the offset, so the topmost one in view.
            var (row, node) = Rows().First(made => -made.Node.Y + made.Node.Height > _scroll.Offset);
            var inView = InView(node);
            // The move is relative because the list may correct its own offset when a row above
            // turns out higher or lower than estimated. On screen the row must still move by
            // exactly 45.
            _scroll.Offset -= 45;
            Player.Step();

            Assert.False(node.IsDestroyed, $"Row {row} went while in view.");
            Assert.Equal(inView + 45, InView(node), tolerance: 0.01f);
        }
    }

    [Fact]
    public void ADragBackTowardsTheTopFollowsTheFingerAsTheRowsAboveBecomeKnown()
    {
        _scroll.Reload(1000);
        _scroll.Offset = 60_000;
        Player.Step();
        // The finger starts 200 above the middle and goes down 15 a frame, which pulls earlier
        // rows into view.
        var (start, step) = (_scroll.WorldRect.Center + new Vector2(0, 200), new Vector2(0, -15));
        Player.MoveTo(start);
        Player.Hold();

        var moves = new List<float>();
        var before = Places();
        for (var frame = 1; frame <= 50; frame++)
        {
            Player.MoveTo(start + (step * frame));
            Player.Step();
            var after = Places();
            // Only rows present in both frames can be compared; those just made or dropped have no
            // earlier or later place.
            moves.AddRange(before.Keys.Intersect(after.Keys).Select(row => after[row] - before[row]));
            before = after;
        }

        Player.Release();
        // Moves of zero at the start come from before the drag takes hold. The count then makes
        // sure that the comparison below has something to compare.
        var steady = moves.SkipWhile(move => move == 0).ToList();
        Assert.True(steady.Count > 100, "The list did not follow the finger.");
        Assert.All(steady, move => Assert.Equal(steady[0], move, tolerance: 0.01f));
    }

    [Fact]
    public void ARowAddedAtTheTopShowsThereOnlyToWhoeverIsAtTheTop()
    {
        _scroll.Reload(50);
        _scroll.Insert(0);
        Player.Step();
        Assert.Equal((0f, 0f), (_scroll.Offset, Rows()[0].Node.Y));

        _scroll.Offset = 2_000;
        Player.Step();
        // The node itself is kept, since each row added above gives this one another number.
        var (_, read) = Rows()[2];
        var place = InView(read);
        for (var i = 0; i < 3; i++)
        {
            _scroll.Insert(0);
            Player.Step();
        }

        Assert.Equal(place, InView(read), tolerance: 0.01f);
        // 50 loaded, one added at the top and three more while scrolled down.
        Assert.Equal(54, _scroll.Count);
    }

    private Node MakeRow(int row)
    {
        _madeRows.Add(row);
        return new Shape(Color.White).AlongTop(HeightOf(row)).Named($"{row}");
    }

    // Where its top is, down from the top of the view.
    private float InView(Node row) => -(row.Y + _scroll.Offset);

    private Dictionary<string, float> Places() => _scroll.Made.ToDictionary(node => node.Name!, InView);

    private List<(int Row, Node Node)> Rows() => [.. _scroll.Made.Select(node => (int.Parse(node.Name!), node))];
}
