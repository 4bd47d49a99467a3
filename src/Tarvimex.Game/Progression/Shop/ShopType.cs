namespace Tarvimex.Game.Progression.Shop;

/// <summary>The page that the shop opens on.</summary>
public enum ShopType
{
    Common,
    Items,
    Energy,
    Gems,
}
