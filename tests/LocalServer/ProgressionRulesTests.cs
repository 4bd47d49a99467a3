/*
 * Checks the limits on a player's progress: what is refused, how far skill points go, what a
 * rebirth keeps, and how the storage grows. The tests call the server as a client does and use the
 * features directly only to set up a state that would take long to reach by play. The answer or
 * the player's context then shows whether the rule held.
 */
using Tarvimex.LocalServer.Economy;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Inventory;

namespace Tarvimex.Tests.LocalServer;

public sealed class ProgressionRulesTests : ServerTest
{
    /// <summary>
    /// Each case is a call and its arguments as a JSON array, tried against the same player.
    /// </summary>
    [Theory]
    [InlineData("inventory/equipItem", """["saucepan-1"]""")]
    [InlineData("inventory/unequipItem", """["saucepan-1"]""")]
    [InlineData("inventory/sellItem", """["saucepan-1"]""")]
    [InlineData("inventory/sellItem", """["outfitTobrelHead-1"]""")]
    [InlineData("inventory/useConsumable", """["chestRoyal"]""")]
    [InlineData("skills/addPoint", "[2]")]
    [InlineData("skills/explore", "[1, true]")]
    [InlineData("skills/explore", "[3, true]")]
    [InlineData("skills/upgrade", "[0, true]")]
    [InlineData("skills/resetPoints", "[true]")]
    [InlineData("taV/rebornStart", "[true]")]
    [InlineData("taV/rebornFinish", """[{"character": 15, "categories": ["history", "art"]}]""")]
    [InlineData("taV/resetChar", """[{"character": 15, "categories": ["history", "art", "sport"]}]""")]
    [InlineData("taV/resetChar", """[{"character": 25, "categories": ["history", "art", "sport"]}]""")]
    public void WhatThePlayerHasNoRightToIsRefusedAndChangesNothing(string call, string arguments)
    {
        // There is plenty of gold, so that a refusal does not come from an empty purse.
        var (client, id) = Join(player => (player.Level, player.Gold) = (19, 9000));
        // The chest is really owned, so using it cannot be refused for want of one.
        Server.With<InventoryFeature>(
            id, (inventory, player) => inventory.Of(player).Consumables = [new("chestRoyal", 20, Money.Gems(60))]);
        var before = client.Call("taV/getContext")["userContext"]!.ToJsonString();

        // The array is spread out, so each element becomes an argument of its own.
        Assert.Equal(0, client.Fail(call, [.. JsonNode.Parse(arguments)!.AsArray()]).Code);
        // The whole user context is compared with the one from before, so a refusal that still
        // took or gave something there would show.
        AssertJson(before, client.Call("taV/getContext")["userContext"]);
    }

    /// <summary>
    /// At level 3 the points run out after three. At level 12 the skill is full at ten, with two
    /// points to spare.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(12, 10)]
    public void PointsAreLimitedByTheLevelAndBySkill(int level, int most)
    {
        var (client, _) = Join(player => player.Level = level);
        for (var point = 0; point < most; point++)
            client.Call("skills/addPoint", 0);

        client.Fail("skills/addPoint", 0);
    }

    [Fact]
    public void RebirthRefillsEnergyAndPaysNoStepOfTheRoadmapAgain()
    {
        var (client, id) = Join(player => (player.Level, player.Gold) = (25, 9000));
        // Leaves fewer than the full five games, so that the refill can be seen.
        Server.With<EnergyFeature>(id, (energy, player) => energy.Spend(player, 3));
        // Takes the first step before the rebirth. The step must still be 1 afterwards, or its
        // reward could be had twice.
        client.Call("taV/getRoadmapReward");

        client.Call("taV/rebornStart", false);
        client.Call("taV/rebornFinish", JsonNode.Parse("""{"character": 15, "categories": ["history", "art"]}"""));

        var context = client.Call("taV/getContext");
        Assert.Equal((1, 5), ((int)context["userContext"]!["roadmapStep"]!, (int)context["energyInfo"]!["gamesRemaining"]!));
    }

    [Fact]
    public void AFullStorageGrowsByAColumn()
    {
        var (client, id) = Join();
        Server.With<InventoryFeature>(id, (inventory, player) => inventory.Of(player).Cells = ["baguette-1", "candle-1"]);

        // Cell 1 is taken by the candle and nothing is free, so the storage grows from two cells
        // to four and the item lands in the first new one.
        var equipment = client.Call("inventory/unequipItemTo", "outfitTobrelHead-1", 1)["equipment"]!;
        AssertJson("""["baguette-1", "candle-1", "outfitTobrelHead-1", ""]""", equipment["inventory"]);
    }
}
