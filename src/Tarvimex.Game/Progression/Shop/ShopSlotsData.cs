namespace Tarvimex.Game.Progression.Shop;

public enum ShopSlotType
{
    Empty,
    Character,

    /// <summary>The taunts pack at its full price.</summary>
    Taunts,
    Sale,
}

/// <summary>The two promoted places of the front page.</summary>
public sealed class ShopSlotsData
{
    public ShopSlotData One { get; } = new();

    public ShopSlotData Two { get; } = new();

    /// <summary>A slot that is left out is empty.</summary>
    public void ParseSlots(JsonArray? slots)
    {
        One.ParseSlot(slots.At(0).Object() ?? []);
        Two.ParseSlot(slots.At(1).Object() ?? []);
    }
}

public sealed class ShopSlotData
{
    public ShopSlotType Type { get; private set; }

    /// <summary>Meaningful only in a character's slot.</summary>
    public int CharacterIndex { get; private set; }

    /// <summary>Meaningful only in a sale's slot.</summary>
    public string? SaleId { get; private set; }

    public void ParseSlot(JsonObject slot)
    {
        Log.Info($"ParseShopSlot: {JSTP.PayloadSummary.Of(slot)}");
        Type = (ShopSlotType)slot["type"].Int();
        if (Type == ShopSlotType.Character)
            CharacterIndex = slot["character"].Int();
        else if (Type == ShopSlotType.Sale)
            SaleId = slot["saleId"].Text();
    }
}
