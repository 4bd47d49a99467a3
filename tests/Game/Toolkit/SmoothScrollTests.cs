/*
 * Checks a scrolling list that reuses a few cells for many rows. The constructor puts the scroll
 * into a view of 800 by 500 and ties a NameList to it; tests set rows through Fill, move the
 * offset or drag, and read the cells back from the scroll's content. Rows lie 104 units apart
 * after 8 units at the top, and most expected numbers follow from that.
 */
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Look;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Tests.Game.Toolkit;

public sealed class SmoothScrollTests : IDisposable
{
    private readonly TestScreen _screen = new("Toolkit-list-rules");
    private readonly SmoothScroll _scroll = new(pullToRefresh: true);
    private readonly NameList _list;

    public SmoothScrollTests()
    {
        _screen.Scene.Add(new Node(_scroll).Sized(800, 500));
        _list = new NameList(_scroll) { Offset = 4 };
    }

    private ScreenDriver Player => _screen.Driver;

    /// <summary>
    /// Texts come in child order, so comparing them also checks that the children stay sorted by
    /// row.
    /// </summary>
    private IEnumerable<string> Bound => _scroll.Content.Children.Select(cell => cell.Find<Label>()!.Text);

    /// <summary>
    /// Fifty rows take 8 + 50 * 104 = 5208 units but only six cells. Few or no rows still give a
    /// content of 505, just over the view's 500.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 505)]
    [InlineData(3, 3, 505)]
    [InlineData(50, 6, 5208)]
    public void ItHasOnlyTheCellsItNeeds(int rows, int cells, float contentHeight)
    {
        Fill(rows);

        Assert.Equal((cells, contentHeight), (_scroll.Content.Children.Count, _scroll.Content.Height));
    }

    [Fact]
    public void ADividerLowersItsRowAndAllAfter()
    {
        (_list.DividerPosition, _list.DividerOffset) = (3, 20);
        Fill(5);

        // Row 3 would stand at -8 - 3 * 104 = -320 and is lowered by 20 to -340; row 4 keeps the
        // same shift.
        Assert.Equal([-8, -112, -216, -340, -444], _scroll.Content.Children.Select(cell => cell.Y));
    }

    [Fact]
    public void CellsStayInRowOrderAndCoverTheViewWhereverItJumps()
    {
        _scroll.Parent!.Height = 590;
        Fill(50);

        foreach (var offset in new[] { 100, 130, 500, 4000, 3700, 207 })
        {
            _scroll.Offset = offset;
            Player.Step();

            var rows = Bound.Select(int.Parse).ToList();
            Assert.Equal(Enumerable.Range(rows[0], rows.Count), rows);
            // At offset 207 with a view of 590, the first cell may be row 1 at the latest, which
            // starts at 112, and the last must be row 7 or later, which ends at 840.
            Assert.True(8 + (104 * rows[0]) <= offset && 8 + (104 * (rows[^1] + 1)) >= offset + 590, $"A gap shows at {offset}.");
        }
    }

    [Fact]
    public void AListThatShrinksWhileScrolledShowsItsLastRows()
    {
        Fill(50);
        _scroll.Offset = 4000;
        Player.Step();

        Fill(7);
        Player.Wait(2);

        // Seven rows take 736 units, so the last 500 begin at 236, inside row 2. The sixth cell
        // holds row 1, just above the view.
        Assert.Equal(["1", "2", "3", "4", "5", "6"], Bound);
        Assert.Equal(_scroll.MaxOffset, _scroll.Offset);
    }

    [Fact]
    public void APullRefreshesOnceAndHoldsTheListUntilTheRowsHaveCome()
    {
        var requests = new List<Action?>();
        _scroll.OnScrollUpdate = requests.Add;
        (_scroll.Active, _scroll.Active) = (false, true);
        Fill(20);

        Pull();
        Pull();
        Assert.Equal([false, true], requests.Select(done => done is not null));
        // The list stays pulled down by 50 until the callback is called. A second pull meanwhile
        // asks for nothing.
        Assert.Equal(-50, _scroll.Offset);
        Player.Shot("refreshing");

        requests[1]!();
        Player.Wait(1);
        Assert.Equal(1, _scroll.Offset);
        Pull();
        Assert.Equal(3, requests.Count);

        void Pull()
        {
            Player.Drag(new Vector2(0, 200), new Vector2(0, -100));
            Player.Wait(1);
        }
    }

    [Fact]
    public void APopupStaysInViewAndClosesWhenTheListMoves()
    {
        Fill(20);
        var lastInView = _scroll.Content.Children[4];
        var popup = lastInView.Add(new VariantsBox().Sized(300, 400));

        _list.PlaceVariantsBox(popup);
        Player.Wait(0.5);
        // Row 4 starts 424 units down a view of 500, so a popup 400 tall beside it would hang out
        // below. It is moved up until its edge meets the view's bottom at -250, while its arrow
        // still points at the row.
        Assert.Equal(-250, popup.WorldRect.Min.Y, tolerance: 0.01);
        Assert.Equal(lastInView.WorldRect.Center.Y, popup.Arrow.WorldPosition.Y, tolerance: 0.01);

        Player.Wheel(new Vector2(-300, 0), -1);
        Assert.True(popup.IsDestroyed);
    }

    /// <summary>
    /// A list's first rows appear once another thread has decoded their pictures, whether frames are drawn or not; a list
    /// hidden meanwhile shows its rows when it is shown again.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AListsFirstRowsAppearOnceTheirPicturesAreDecoded(bool drawing, bool hiddenMeanwhile)
    {
        using var steps = new DrawnSteps(_screen, drawing);
        // Set without the step that Fill takes, to see the content still hidden before any frame
        // has passed.
        _list.Items = ["0", "1", "2"];
        Assert.False(_scroll.Content.Active);

        if (hiddenMeanwhile)
        {
            (_scroll.Active, _scroll.Active) = (false, true);
            Assert.True(_scroll.Content.Active);
            return;
        }

        steps.Until(() => _scroll.Content.Active);
        Assert.True(_scroll.Content.Active);
        Assert.True(PicturesAhead.Of(_scroll.Content).IsCompleted);
    }

    /// <summary>As a tab's list that is filled before it is chosen: its rows wait for it, and a scroll to a row is made at once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListFilledWhileHiddenShowsItsRowsWhenItIs(bool drawing)
    {
        using var steps = new DrawnSteps(_screen, drawing);
        _scroll.Parent!.Active = false;
        _list.Items = [.. Enumerable.Range(0, 50).Select(row => $"{row}")];
        _scroll.ScrollToPosition(10);
        steps.Step();

        _scroll.Parent.Active = true;
        steps.Until(() => _scroll.Content.IsShown);
        // Scrolling to row 10 gives 10 * 104 = 1040; the 8 units at the top are not added, so they
        // remain visible above the row.
        Assert.Equal((1040, true), (_scroll.Offset, PicturesAhead.Of(_scroll.Content).IsCompleted));
    }

    public void Dispose() => _screen.Dispose();

    private void Fill(int rows)
    {
        _list.Items = [.. Enumerable.Range(0, rows).Select(row => $"{row}")];
        Player.Step();
    }
}
