namespace Tarvimex.Game.Menu.Flags;

/// <param name="Wiki">The address of the page that tells the flag's story.</param>
public sealed record SpecialFlagData(
    string FlagCode, Sprite? FlagSprite, Action<string> BuyFlag, string Wiki, bool Bought, int Price, bool Selected);
