using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Progression.Shop;
using Tarvimex.LocalServer.Players;
using Tarvimex.LocalServer.Shop;

namespace Tarvimex.Tests.Driver;

/// <summary>Steps that the journeys through the shop share.</summary>
public static class Shopping
{
    /// <summary>Replaces the player's sales with these, at 30% off, and starts no others. For use inside a turn.</summary>
    public static void SetSales(this TestServer server, Player player, double seconds, params string[] products)
    {
        var promotion = server.World.Get<PromotionsFeature>().Of(player);
        promotion.NextRoundAt = long.MaxValue;
        promotion.Sales = [.. products.Select(id => new Sale(id, server.World.Now + (long)(seconds * 1000), SaleValue: 30))];
    }

    /// <param name="page">The name of a page's button; none stays on the front page.</param>
    public static JourneyClient OpenShop(this JourneyClient game, string? page = null)
    {
        game.WaitForScene(KVScene.MainScene);
        game.TapNamed("shop");
        game.WaitForScene(KVScene.Shop);
        if (page is not null)
            game.TapNamed(page);
        game.Wait(0.5);
        return game;
    }

    /// <summary>Once the counters have settled, both they and the server have these balances.</summary>
    public static void AssertBalances(this Journey journey, JourneyClient game, int gold, int gems)
    {
        game.Wait(1.5);
        var (shop, stored) = (game.WaitFor<ShopSceneController>(), journey.Server.Player(game.Game.MyPlayerContext.PlayerId));
        Assert.Equal((gold, gems), (stored.Gold, stored.Gems));
        Assert.Equal((gold, gems), (shop.Gold.Amount, shop.Gems.Amount));
    }

    public static void ShotAtEveryShape(this JourneyClient game, string name)
    {
        foreach (var (width, height) in new[] { (1024, 768), (1680, 720), (1280, 720) })
        {
            game.App.Stage.Resize(width, height);
            game.Step(2);
            game.Shot($"{name}-{width}");
        }
    }
}
