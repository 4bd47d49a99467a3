/*
 * Runs the same steps twice, once drawing every frame and once only stepping, and expects pages to
 * be built ahead in the drawn run alone. Each test collects what exists while the page is hidden,
 * opens the page, and compares the two by the flag. MainSceneRun supplies the difference through
 * the journey's RunStep, so the tests themselves hold no branches.
 */
using SkiaSharp;
using Tarvimex.Game.Competition.Statistics;
using Tarvimex.Game.Progression.Inventory;
using Tarvimex.Game.Progression.Shop.Items;

namespace Tarvimex.Tests.Journeys;

/// <summary>Where every frame is drawn, the pages and tabs not chosen are built while hidden; elsewhere when they open.</summary>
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
        // Boxes walks the tree whether or not the page is shown, unlike game.Visible, so it can
        // see what was prepared in hiding.
        var ahead = Boxes(page);
        Assert.Equal(drawn, ahead.Count > 0);

        game.TapNamed("shopItems");
        var opened = Boxes(page);
        // In the undrawn run the earlier list is empty and the opened one is not, so the sequences
        // must differ.
        Assert.Equal(drawn, opened.SequenceEqual(ahead));
        game.Tap(opened[0].Find<InventoryCell>()!);
        Assert.True(opened[0].IsSelected);

        // Left, the page gets ready again for its next opening, with nothing tried.
        game.TapNamed("back");
        game.Wait(0.5);
        var again = Boxes(page);
        // The drawn run must have made fresh boxes: none selected, and none of those the player
        // has just left.
        Assert.Equal(drawn, again.Count > 0 && again.All(box => !box.IsSelected && !opened.Contains(box)));
        game.TapNamed("shopItems");
        // Assert.All would pass on an empty page; the comparison of items that follows rules that
        // out, as the opened list had at least one box.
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
        game.Wait(1);
        var ahead = game.App.Stage.Find<StatisticsLogicHandler>();
        Assert.Equal(drawn, ahead is { IsShown: false } && ahead.Find<StatisticsItem>() is not null);

        game.TapKey("bookStatistics");
        var shown = game.WaitFor<StatisticsLogicHandler>();
        Assert.Equal(drawn, shown == ahead);
        Assert.NotEmpty(game.Visible<StatisticsItem>());
    }

    private static List<ShopInventoryBox> Boxes(ShopInventoryController page) =>
        [.. page.SelfAndDescendants().OfType<ShopInventoryBox>()];

    /// <summary>A journey at the main scene whose every step is drawn, or only stepped.</summary>
    private sealed class MainSceneRun : IDisposable
    {
        private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(1280, 720));
        private readonly Journey _journey;

        /// <summary>
        /// The main scene is reached inside the constructor, so the frames leading up to it are
        /// already drawn or skipped by the same rule.
        /// </summary>
        public MainSceneRun(bool drawn)
        {
            _journey = new($"ProgressionPrepared-{drawn}")
            {
                RunStep = application =>
                {
                    application.Step();
                    if (drawn)
                        application.Stage.Draw(_surface.Canvas);
                },
            };
            Game = _journey.StartAtMainScene();
        }

        public JourneyClient Game { get; }

        public void Dispose()
        {
            // The journey goes first because its step draws on the surface.
            _journey.Dispose();
            _surface.Dispose();
        }
    }
}
