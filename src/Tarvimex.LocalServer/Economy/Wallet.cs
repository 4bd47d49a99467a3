namespace Tarvimex.LocalServer.Economy;

/// <summary>Paying and being paid. Nothing is pushed: each call's answer tells the client its new balance.</summary>
public static class Wallet
{
    private const int GoldPerGem = 25;

    /// <summary>Takes the price, or refuses the call with the error that the client offers a way out of.</summary>
    /// <param name="useGems">The player has agreed to make up missing gold with gems.</param>
    public static void Pay(this Player player, Money price, bool useGems = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price.Amount);
        var gold = price.Currency == Currency.Gold ? price.Amount : 0;
        var missingGold = Math.Max(0, gold - player.Gold);
        var gems = price.Currency == Currency.Gems ? price.Amount : (missingGold + GoldPerGem - 1) / GoldPerGem;

        if (missingGold > 0 && !useGems)
            throw new Refusal("Not enough gold", Refusal.NotEnoughGold, new { gold = missingGold, gems });
        if (gems > player.Gems)
            throw new Refusal("Not enough gems", Refusal.NotEnoughGems);

        player.Gold -= gold - missingGold;
        player.Gems -= gems;
    }

    /// <summary>Pays, and gives the balances that changed: the client animates each one that an answer names.</summary>
    public static JsonObject PayForReceipt(this Player player, Money price, bool useGems)
    {
        var (gold, gems) = (player.Gold, player.Gems);
        player.Pay(price, useGems);

        var receipt = new JsonObject();
        if (player.Gold != gold)
            receipt["gold"] = player.Gold;
        if (player.Gems != gems)
            receipt["gems"] = player.Gems;
        return receipt;
    }

    public static void Receive(this Player player, Money reward)
    {
        if (reward.Currency == Currency.Gold)
            player.Gold += reward.Amount;
        else
            player.Gems += reward.Amount;
    }
}
