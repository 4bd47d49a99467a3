namespace Tarvimex.Game.Player;

/// <summary>The experience packs on sale; a pack has the same index in both arrays.</summary>
public sealed class ExpComponent
{
    public int[] ExpValue { get; set; } = [];

    public int[] ExpPrice { get; set; } = [];

    public void ParseExpInfo(JsonArray packs)
    {
        ExpValue = packs.Map(pack => pack["exp"].Int());
        ExpPrice = packs.Map(pack => pack["price"].Int());
    }
}
