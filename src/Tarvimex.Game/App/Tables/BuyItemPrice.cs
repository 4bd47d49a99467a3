using Tarvimex.Game.Player;

namespace Tarvimex.Game.App.Tables;

/// <summary>A price before and after the player's first rebirth.</summary>
public sealed class BuyItemPrice
{
    public Money Base { get; set; } = new();

    public Money Reborn { get; set; } = new();

    public Money For(bool reborn) => reborn ? Reborn : Base;
}
