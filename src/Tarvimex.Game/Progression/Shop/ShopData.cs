namespace Tarvimex.Game.Progression.Shop;

/// <summary>What the server is promoting in the shop.</summary>
public sealed class ShopData
{
    /// <summary>The shop has something to point at.</summary>
    public bool ShopBadge { get; set; }
}
