namespace Tarvimex.Game.Player;

public enum Currency
{
    Gold,
    Gems,
}

public static class CurrencyExtensions
{
    public static Sprite? Icon(this Currency currency) => Art.Get(currency == Currency.Gems ? "gemGlow" : "goldGlow");
}

/// <summary>A price or a reward.</summary>
public sealed record Money(int Amount = 0, Currency Currency = Currency.Gold)
{
    /// <summary>Reads the form that messages use; the tables spell the keys with capitals.</summary>
    public static Money Parse(JsonObject? data) => new(data?["amount"].Int() ?? 0, (Currency)(data?["currency"].Int() ?? 0));
}
