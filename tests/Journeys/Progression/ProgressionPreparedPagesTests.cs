/*
 * Checks that the shop's items page and the book's statistics are built before they are opened,
 * and that opening them shows those same objects. The hidden page is looked up on the stage or
 * among its descendants, whatever its visibility, and compared with what is visible after the tap.
 * MainSceneRun starts the journey for both tests, with frames drawn or not.
 */
using Tarvimex.Game.Competition.Statistics;
using Tarvimex.Game.Progression.Inventory;
using Tarvimex.Game.Progression.Shop.Items;

namespace Tarvimex.Tests.Journeys.Progression;

/// <summary>The pages and tabs not chosen are built while hidden, whether the frames are drawn or not.</summary>
public sealed class ProgressionPreparedPagesTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShopsItemsPageOpensOnBoxesBuiltWhileItWasHidden(bool drawn)
    {
        using var run = new MainSceneRun(drawn);
        var game = run.Game.OpenShop();
        var page = game.App.Stage.Find<ShopInventoryController>()!;
        var ahead = Boxes(page);
        Assert.NotEmpty(ahead);

        game.TapNamed("shopItems");
        var opened = Boxes(page);
        // Had the page been rebuilt on opening, these would be other boxes, even with the same
        // items in them.
        Assert.Equal(ahead, opened);
        game.Tap(opened[0].Find<InventoryCell>()!);
        Assert.True(opened[0].IsSelected);

        // Left, the page gets ready again for its next opening, with nothing tried.
        game.TapNamed("back");
        game.Wait(0.5);
        var again = Boxes(page);
        // None of the old boxes may survive: the page is filled with new ones after it is left,
        // which is how the selection made above is forgotten.
        Assert.True(again.Count > 0 && again.All(box => !box.IsSelected && !opened.Contains(box)));
        game.TapNamed("shopItems");
        Assert.All(game.Visible<ShopInventoryBox>(), box => Assert.False(box.IsSelected));
        Assert.Equal(opened.Select(box => box.ItemData), game.Visible<ShopInventoryBox>().Select(box => box.ItemData));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBooksStatisticsAreBuiltWithTheirFirstTilesOnceTheWindowHasOpened(bool drawn)
    {
        using var run = new MainSceneRun(drawn);
        var game = run.Game;
        game.OpenBook();
        // The statistics are not built until the window has opened, so looking for them right
        // after OpenBook would be too early.
        game.Wait(1);
        var ahead = game.App.Stage.Find<StatisticsLogicHandler>();
        Assert.True(ahead is { IsShown: false } && ahead.Find<StatisticsItem>() is not null);

        game.TapKey("bookStatistics");
        var shown = game.WaitFor<StatisticsLogicHandler>();
        Assert.Same(ahead, shown);
        Assert.NotEmpty(game.Visible<StatisticsItem>());
    }

    /// <summary>
    /// Walks the whole tree below the page, so hidden boxes are found too, unlike with Visible.
    /// </summary>
    private static List<ShopInventoryBox> Boxes(ShopInventoryController page) =>
        [.. page.SelfAndDescendants().OfType<ShopInventoryBox>()];

    /// <summary>A journey at the main scene whose every step is drawn, or only stepped.</summary>
    private sealed class MainSceneRun : IDisposable
    {
        /// <summary>
        /// Owned by this run: disposing the run ends the journey, and Game must not be used
        /// afterwards.
        /// </summary>
        private readonly Journey _journey;

        public MainSceneRun(bool drawn)
        {
            _journey = new($"ProgressionPrepared-{drawn}") { DrawsFrames = drawn };
            Game = _journey.StartAtMainScene();
        }

        public JourneyClient Game { get; }

        public void Dispose() => _journey.Dispose();
    }
}
