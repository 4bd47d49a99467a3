/*
 * Sends the shop's purchases and the request for its contents, each through BlockingCall with the
 * caller's callback. No price is sent, only what is bought and, where there is a choice, flags for
 * gems or a discount.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string ShopInterface = "shop";

    /// <summary>
    /// The index picks a pack; it is not an amount of gold. BuyExp works the same way.
    /// </summary>
    public void BuyGold(int goldIndex, bool useDiscount, Constants.Callback? cb) =>
        BlockingCall(ShopInterface, "buyGoldPack", [goldIndex, useDiscount], cb);

    public void BuyExp(int expIndex, bool useDiscount, Constants.Callback? cb) =>
        BlockingCall(ShopInterface, "buyExpPack", [expIndex, useDiscount], cb);

    public void BuyItem(string item, bool usingGems, Constants.Callback? cb) =>
        BlockingCall(ShopInterface, "buyItem", [item, usingGems], cb);

    /// <summary>
    /// Sent as "upgradeEnergy", with both flags, gems first; swapping the two booleans would still
    /// compile.
    /// </summary>
    public void BuyEnergy(bool usingGems, bool useDiscount, Constants.Callback? cb) =>
        BlockingCall(ShopInterface, "upgradeEnergy", [usingGems, useDiscount], cb);

    public void BuyTaunts(bool useDiscount, Constants.Callback? cb) =>
        BlockingCall(ShopInterface, "buyTaunts", [useDiscount], cb);

    public void BuyPremiumCharacter(int characterId, bool usingGems, Constants.Callback? cb) =>
        BlockingCall(ShopInterface, "buyCharacter", [characterId, usingGems], cb);

    public void GetShopInfo(Constants.Callback? cb) =>
        BlockingCall(ShopInterface, "getShopInfo", [], cb);

    public void BuyFlag(string flagName, Constants.Callback? cb) =>
        BlockingCall(ShopInterface, "buyFlag", [flagName], cb);
}
