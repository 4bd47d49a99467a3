namespace Tarvimex.Game.Look;

/// <summary>The colours that carry a meaning in the game.</summary>
public static class OurColors
{
    /// <summary>The player's own side.</summary>
    public static Color Yellow => Theme.Gold;

    /// <summary>The other side.</summary>
    public static Color Blue => Theme.Blue;

    public static Color QuickNotificationPositive => Color.Hex(0x7BE8A6);

    public static Color QuickNotificationNeutral => Theme.Paper;

    public static Color QuickNotificationNegative => Color.Hex(0xFF9494);

    /// <summary>Emblems store indexes into this and <see cref="ClanEmblemOrnament"/>: only ever append.</summary>
    public static IReadOnlyList<Color> ClanEmblemBackground { get; } =
        Palette(0x5A4FA3, 0x3E9BF0, 0x1FA9A0, 0x35B56A, 0xF2A51F, 0xF07F3C, 0xEF5D5D, 0xC9479B, 0x8A5A3C, 0x2A2350);

    public static IReadOnlyList<Color> ClanEmblemOrnament { get; } =
        Palette(0xFFF8EC, 0xFFC23C, 0xFFB08A, 0xFF8FA3, 0xCBC2F2, 0xA5DBFF, 0xA8EFC1, 0xB3303F, 0x1F6B45, 0x1C1838);

    private static Color[] Palette(params int[] colors) => [.. colors.Select(Color.Hex)];
}
