/*
 * Checks how shop sales run out, both on the badge with its countdown and in the list of sales.
 * The Sale helper sets each end relative to the current system time.
 */
using Tarvimex.Game.Network;
using Tarvimex.Game.Progression.Shop;
using Tarvimex.Game.Progression.Shop.Cards;

namespace Tarvimex.Tests.Game.Progression;

public sealed class ShopSaleTests
{
    /// <summary>
    /// Half a second left still counts as running, but a sale that is at or past its end shows
    /// zeros without calling the action.
    /// </summary>
    [Theory]
    [InlineData(2000, 1)]
    [InlineData(2400, 1)]
    [InlineData(500, 1)]
    [InlineData(0, 0)]
    [InlineData(-5000, 0)]
    public void OnlyACountdownThatWasRunningEndsWithItsAction(int millisecondsLeft, int expectedEnds)
    {
        using var screen = new TestScreen("ShopSaleBadge");
        var ends = 0;

        screen.Scene.Add(new SaleBadge()).SetSale(Sale("taunts", millisecondsLeft), placeOnLeftSide: true, () => ends++);
        screen.Driver.Wait(4);

        Assert.Equal(expectedEnds, ends);
        Assert.True(screen.Driver.Sees("00:00:00"));
    }

    [Fact]
    public void APackHasOnlyItsOwnSaleAndOnlyUntilTheLastThreeSeconds()
    {
        using var screen = new TestScreen("ShopSales");
        var sales = new ShopSalesData();
        // The limit is 3000 milliseconds: exactly that much stays and 2999 goes. The ids share a
        // beginning, so a lookup of exp-1 that matched by prefix would wrongly find exp-10.
        sales.Sales.AddRange(Sale("exp-10", 3000), Sale("exp-1", 2999));

        sales.CheckExpiredSales();

        Assert.Null(sales.GetPackSale(SaleId.Exp, 1));
        Assert.Equal(10, Assert.Single(sales.GetAllExpSales()).GetSaleIndex());
    }

    private static ShopSale Sale(string id, int millisecondsLeft) => new(id, TimeGetter.SystemTime + millisecondsLeft, 30, 35, false);
}
