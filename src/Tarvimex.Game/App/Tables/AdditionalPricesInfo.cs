/*
 * Loads the prices of energy, resets, slots and the like from a JSON file, and offers the energy
 * prices by kind as well. LoadData has to run before either is read, since it also fills the map.
 */
using Tarvimex.Game.Player;

namespace Tarvimex.Game.App.Tables;

public static class AdditionalPricesInfo
{
    public static AdditionalPrices Prices => DataTable.Get<AdditionalPrices>();

    /// <summary>The price of each kind of energy but yellow, which everybody starts with.</summary>
    public static Dictionary<EnergyType, Money> EnergyPrices => Application.Current.State<EnergyPriceMap>();

    public static void LoadData()
    {
        Log.Info("AdditionalPricesInfo.LoadData()");
        DataTable.Load<AdditionalPrices>("additionalPrices.json");
        // Follows the load, because Prices is read here. Loading again overwrites these four
        // entries. Yellow gets none, so look it up with TryGetValue.
        EnergyPrices[EnergyType.GREEN] = Prices.GreenEnergy;
        EnergyPrices[EnergyType.BLUE] = Prices.BlueEnergy;
        EnergyPrices[EnergyType.PURPLE] = Prices.PurpleEnergy;
        EnergyPrices[EnergyType.INFINITE] = Prices.InfiniteEnergy;
    }

    /// <summary>
    /// A type of its own, by which the application's state can find this map.
    /// </summary>
    private sealed class EnergyPriceMap : Dictionary<EnergyType, Money>;
}

public sealed class AdditionalPrices
{
    public Money GreenEnergy { get; set; } = new();

    public Money BlueEnergy { get; set; } = new();

    public Money PurpleEnergy { get; set; } = new();

    public Money InfiniteEnergy { get; set; } = new();

    public Money SkillsReset { get; set; } = new();

    public Money CharReset { get; set; } = new();

    public Money Taunts { get; set; } = new();

    public Money Reborn { get; set; } = new();

    public Money ChangeName { get; set; } = new();

    public Money SecondPlayerSlot { get; set; } = new();
}
