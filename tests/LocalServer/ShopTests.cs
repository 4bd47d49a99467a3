/*
 * Buys from the shop as a player with a chosen level and purse and checks prices, refusals and the
 * timing of sales. The refusal tests give 9000 gold and 900 gems and compare the refusal's key, so
 * that a lack of money cannot pass for an item that is not on offer. The sales test runs on the
 * test clock and spans a restart.
 */
using Tarvimex.LocalServer.Shop;

namespace Tarvimex.Tests.LocalServer;

public sealed class ShopTests : ServerTest
{
    /// <summary>
    /// Level and way of buying both count: at level 20 character 27 is refused here for purchase,
    /// yet the next test gets it through the ad call, and 26 can be bought.
    /// </summary>
    [Theory]
    [InlineData(20, "shop/buyCharacter", 27, false)]
    [InlineData(20, "shop/buyCharacter", 28, true)]
    [InlineData(20, "shop/buyCharacter", 3, false)]
    [InlineData(7, "shop/buyCharacter", 25, false)]
    [InlineData(20, "taV/premiumCharAd", 25)]
    [InlineData(20, "taV/premiumCharAd", 28)]
    [InlineData(2, "shop/upgradeEnergy", false, false)]
    [InlineData(50, "shop/buyExpPack", 0, false)]
    [InlineData(20, "shop/buyGoldPack", -1, false)]
    [InlineData(20, "shop/buyItem", "hardHat-2", false)]
    [InlineData(20, "shop/buyItem", "nothing", false)]
    public void What_is_not_on_offer_to_the_player_is_refused(int level, string call, params object[] arguments)
    {
        var (client, id) = Join(player => (player.Level, player.Gold, player.Gems) = (level, 9000, 900));

        Assert.Equal("notOnSale", client.Fail(call, [.. arguments]).Key);
        Assert.Equal((9000, 900), (Server.Player(id).Gold, Server.Player(id).Gems));
    }

    [Theory]
    [InlineData("shop/buyCharacter", 26, false)]
    [InlineData("taV/premiumCharAd", 27)]
    [InlineData("shop/buyTaunts", false)]
    [InlineData("shop/buyItem", "saucepan-1", false)]
    public void Some_things_cannot_be_had_twice_in_a_row(string call, params object[] arguments)
    {
        var (client, _) = Join(player => (player.Level, player.Gold, player.Gems) = (20, 9000, 900));

        // The first call must succeed, which shows that the second is refused because of it and
        // not because of the arguments.
        client.Call(call, [.. arguments]);
        Assert.Equal("notOnSale", client.Fail(call, [.. arguments]).Key);
    }

    [Fact]
    public void Sales_keep_their_deadline_over_a_restart_and_come_again_later()
    {
        var account = Server.AddAccount(player => player.Gems = 900);
        var first = SignIn(account).Call("shop/getShopInfo");
        Assert.Equal("gold-1", (string?)first["slots"]![0]!["saleId"]);
        Server.Restart();
        Server.Clock.Advance(TimeSpan.FromHours(1));
        // The whole answer is equal an hour later, so it can hold no countdown, and the restart
        // has not drawn new sales.
        AssertJson(first.ToJsonString(), SignIn(account).Call("shop/getShopInfo"));

        // Together with the hour above this is 1 h 59 min 59 s, one second before the sale ends.
        // The price of 42 leaves 858 gems, and the purchase takes the sale off the list.
        Server.Clock.Advance(TimeSpan.FromHours(1) - TimeSpan.FromSeconds(1));
        var client = SignIn(account);
        var lastMoment = client.Call("shop/buyGoldPack", 1, true);
        Assert.Equal(900 - 42, (int)lastMoment["gems"]!);
        Assert.Empty(lastMoment["sales"]!.AsArray());

        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("saleIsOver", client.Fail("shop/buyGoldPack", 1, true).Key);
        Assert.False((bool)client.Call("taV/getContext")["shopBadge"]!);
        // Four hours after the first look the badge is back, which tells of new sales.
        Server.Clock.Advance(TimeSpan.FromHours(2));
        Assert.True((bool)SignIn(account).Call("taV/getContext")["shopBadge"]!);
    }

    [Fact]
    public void There_are_two_slots_even_with_nothing_to_promote()
    {
        var (client, _) = Join(player =>
        {
            // Owning all four characters and the taunts leaves nothing to promote, and the one
            // running sale is for the taunts already bought. The slots must still number two, both
            // of type 0.
            Server.World.Get<PremiumCharactersFeature>().Of(player).BoughtCharacters.AddRange(25, 26, 27, 28);
            Server.World.Get<ShopFeature>().Of(player).TauntsPurchased = true;
            Server.SetSales(player, seconds: 600, "taunts");
        });

        AssertJson("""[{"type":0},{"type":0}]""", client.Call("shop/getShopInfo")["slots"]);
    }
}
