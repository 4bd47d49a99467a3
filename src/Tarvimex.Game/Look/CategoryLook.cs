using Tarvimex.Game.App;

namespace Tarvimex.Game.Look;

/// <summary>The picture and the colour that stand for each category, on every screen.</summary>
public static class CategoryLook
{
    private static readonly Color[] Colors = [Color.Hex(0xF07F3C), Theme.Blue, Color.Hex(0xC9479B), Theme.Green, Color.Hex(0x7B68D9)];

    public static Sprite? Icon(this Category category) => Art.Get($"category{category}");

    /// <summary>White text reads on each of them.</summary>
    public static Color Tint(this Category category) => Colors[category.IntValue()];
}
