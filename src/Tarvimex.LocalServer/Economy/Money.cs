/*
 * Ties an amount to its currency, so that prices and rewards travel as one value, and chooses
 * between two prices by the player's rebirth.
 */
namespace Tarvimex.LocalServer.Economy;

public enum Currency
{
    Gold,
    Gems,
}

public sealed record Money(int Amount, Currency Currency)
{
    public static Money Gold(int amount) => new(amount, Currency.Gold);

    public static Money Gems(int amount) => new(amount, Currency.Gems);
}

/// <summary>A price before and after rebirth.</summary>
public sealed record PricePair(Money Base, Money Reborn)
{
    public Money For(Player player) => player.Reborn ? Reborn : Base;
}
