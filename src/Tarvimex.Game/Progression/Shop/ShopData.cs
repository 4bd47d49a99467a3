/*
 * Sends the shop's requests and writes their answers to the game's state. Handler wraps each
 * request: on success it parses the data common to the answers, then what belongs to that call,
 * and last runs the caller's callback, which therefore reads the new balances. On an error nothing
 * is parsed and the callback receives the error.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;
using Callback = Tarvimex.Game.Network.JSTP.Constants.Callback;

namespace Tarvimex.Game.Progression.Shop;

/// <summary>What the server is promoting in the shop, and the calls that buy. Each ends by reporting its error, or none.</summary>
public sealed class ShopData
{
    public ShopSlotsData Slots { get; } = new();

    public ShopSalesData Sales { get; } = new();

    /// <summary>The shop has something to point at.</summary>
    public bool ShopBadge { get; set; }

    private static ConnectionController Server => ConnectionController.Instance;

    private static MyPlayerContext Player => GameController.Instance.MyPlayerContext;

    public void GetShopInfo(Action<JSTP.Error?>? cb) => Server.GetShopInfo(Handler(nameof(GetShopInfo), cb));

    /// <summary>
    /// The second argument tells the server whether an energy sale is in the list at the moment of
    /// the call, so the list must be current when the player buys.
    /// </summary>
    public void BuyEnergy(bool useGems, Action<JSTP.Error?>? cb) =>
        Server.BuyEnergy(useGems, Sales.GetEnergySale() is not null, Handler(nameof(BuyEnergy), cb, ParseEnergy));

    public void BuyTaunts(Action<JSTP.Error?>? cb) =>
        Server.BuyTaunts(Sales.GetTauntsSale() is not null, Handler(nameof(BuyTaunts), cb, ParseTaunts));

    /// <summary>
    /// Only a sale of this very pack counts: index 1 looks for "exp-1", and a sale of "exp-0" does
    /// not set the flag.
    /// </summary>
    public void BuyExp(int expIndex, Action<JSTP.Error?>? cb) =>
        Server.BuyExp(expIndex, Sales.GetPackSale(SaleId.Exp, expIndex) is not null, Handler(nameof(BuyExp), cb, ParseExp));

    /// <summary>
    /// No parser of its own is needed, since the new gold balance comes with the common data.
    /// </summary>
    public void BuyGold(int goldIndex, Action<JSTP.Error?>? cb) =>
        Server.BuyGold(goldIndex, Sales.GetPackSale(SaleId.Gold, goldIndex) is not null, Handler(nameof(BuyGold), cb));

    public void BuyItem(string itemName, bool useGems, Action<JSTP.Error?>? cb) =>
        Server.BuyItem(itemName, useGems, Handler(nameof(BuyItem), cb, ParseItem));

    /// <summary>
    /// Slots and sales are replaced by each successful answer, and the badge follows the number of
    /// sales. Gold and gems are new totals, not differences; a balance that the answer leaves out
    /// keeps its value.
    /// </summary>
    public void ParseCommonData(JsonObject answer)
    {
        Slots.ParseSlots(answer["slots"].Array());
        Sales.ParseSales(answer["sales"]);
        ShopBadge = Sales.Sales.Count > 0;
        if (answer["gold"] is { } gold)
            Player.Gold = gold.Int();
        if (answer["gems"] is { } gems)
            Player.Gems = gems.Int();
    }

    private static void ParseEnergy(JsonObject answer)
    {
        ParseAchievements(answer);
        GameController.Instance.EnergyComponent.ParseEnergyInfo(answer["energyInfo"].RequiredObject());
    }

    private static void ParseTaunts(JsonObject answer) => Player.TauntsPurchased = answer["tauntsPurchased"].Bool();

    private static void ParseExp(JsonObject answer)
    {
        ParseAchievements(answer);
        Player.ParseLevelInfo(answer["levelInfo"].RequiredObject());
        Player.ParseHealth(answer["maxHealth"]);
        GameController.Instance.ExpComponent.ParseExpInfo(answer["expPacks"].RequiredArray());
    }

    private static void ParseItem(JsonObject answer)
    {
        Player.ParseEquipment(answer["equipment"].RequiredObject());
        Player.ParseStats(answer);
        ParseAchievements(answer);
    }

    /// <summary>
    /// Achievements are optional in an answer; without them the player's stay as they are.
    /// </summary>
    private static void ParseAchievements(JsonObject answer)
    {
        if (answer["achievements"].Object() is { } achievements)
            Player.ParseAchievements(achievements);
    }

    /// <summary>
    /// The call's name serves only the log. The callback comes last and runs on success and on
    /// error alike, so a caller can tell them apart by a null error.
    /// </summary>
    private Callback Handler(string call, Action<JSTP.Error?>? cb, Action<JsonObject>? parse = null) => (args, error) =>
    {
        if (error is null)
        {
            Log.Info($"{call} args: {JSTP.PayloadSummary.Of(args)}");
            var answer = args.At(0).RequiredObject();
            ParseCommonData(answer);
            parse?.Invoke(answer);
        }
        else
        {
            Log.Info($"{call} error: {error}");
        }

        cb?.Invoke(error);
    };
}
