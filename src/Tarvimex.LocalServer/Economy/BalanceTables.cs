/*
 * Gives the shared prices and numbers a typed shape. The extension methods ask the server's
 * content for the table by file name on each call and hold nothing themselves, so callers can
 * write content.Prices().Reborn.
 */
namespace Tarvimex.LocalServer.Economy;

public sealed record AdditionalPrices(
    Money GreenEnergy,
    Money BlueEnergy,
    Money PurpleEnergy,
    Money InfiniteEnergy,
    Money SkillsReset,
    Money CharReset,
    Money Taunts,
    Money Reborn,
    Money ChangeName,
    Money SecondPlayerSlot);

public sealed record AdditionalNumbers(
    int HpPerLevel,
    int RebornAvailableLevel,
    int LevelForChat,
    int[] MapRoundThresholds,
    int AudioInFightLevel);

/// <summary>The two tables that many features read.</summary>
public static class BalanceTables
{
    public static AdditionalPrices Prices(this ServerContent content) => content.Table<AdditionalPrices>("additionalPrices.json");

    public static AdditionalNumbers Numbers(this ServerContent content) =>
        content.Table<AdditionalNumbers>("additionalNumbers.json");
}
