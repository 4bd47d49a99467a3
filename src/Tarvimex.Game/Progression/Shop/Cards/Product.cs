using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Gauge;

namespace Tarvimex.Game.Progression.Shop.Cards;

/// <summary>How something for sale is presented on a card. The factories give none for what is not on offer.</summary>
/// <param name="Title">Markup: a name, or an amount with its icon.</param>
/// <param name="Price">The catalogue's, before any sale.</param>
/// <param name="Description">None for a pack, whose amount says it all.</param>
public sealed record Product(Sprite? Picture, Color Tint, string Title, Money Price, string? Description = null)
{
    private static readonly string[] GoldPictures = ["goldSmall", "goldMedium", "goldLarge"];

    public static int GoldPackCount => GoldPictures.Length;

    /// <summary>The next step of the player's energy.</summary>
    public static Product? Energy()
    {
        var owned = GameController.Instance.EnergyComponent.Type;
        if (owned == EnergyType.INFINITE)
            return null;

        var (next, word) = (owned.Next(), owned.Next().StringValue());
        return new Product(
            next == EnergyType.INFINITE ? Art.Get("InfiniteEnergy") : EnergyOrb.SpriteOf(next),
            Theme.Night,
            Texts.Get($"{word}EnergyName"),
            AdditionalPricesInfo.EnergyPrices[next],
            Texts.Get($"{word}EnergyShopDescription"));
    }

    public static Product? Taunts() => GameController.Instance.MyPlayerContext.TauntsPurchased
        ? null
        : new Product(
            Art.Get("shopTaunts"), Theme.Red.Lighter(0.4f), Texts.Get("taunts"), AdditionalPricesInfo.Prices.Taunts,
            Texts.Get("tauntsDescription"));

    public static Product? Exp(int index)
    {
        var packs = GameController.Instance.ExpComponent;
        if (index < 0 || index >= packs.ExpPrice.Length)
            return null;

        var price = new Money(packs.ExpPrice[index], Currency.Gems);
        var title = Amount(packs.ExpValue[index], "expStar");
        return new Product(Art.Get($"shopExp{index + 1}"), Theme.Blue.Lighter(0.55f), title, price);
    }

    public static Product? Gold(int index)
    {
        GoldPack[] packs = [GoldPacksInfo.Packs.SmallPack, GoldPacksInfo.Packs.MediumPack, GoldPacksInfo.Packs.LargePack];
        return packs.ElementAtOrDefault(index) is { } pack
            ? new Product(Art.Get(GoldPictures[index]), Theme.Dusk, Amount(pack.Gold, "goldGlow"), new(pack.Gems, Currency.Gems))
            : null;
    }

    private static string Amount(int amount, string icon) => $"{amount} {Markup.Sprite(icon)}";
}
