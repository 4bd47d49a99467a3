namespace Tarvimex.Game.Look;

/// <summary>The one palette and the few sizes that every screen is made of.</summary>
public static class Theme
{
    public const float SmallestFont = 26;
    public const float SmallFont = 28;
    public const float BodyFont = 34;
    public const float HeadingFont = 42;
    public const float TitleFont = 56;

    public const float Radius = 26;
    public const float LargeRadius = 36;
    public const float Lip = 10;

    /// <summary>Between the screen's edge and what stands along it.</summary>
    public const float Margin = 32;

    /// <summary>The least room between the screen's edge and a window or a panel, at every shape of screen.</summary>
    public const float EdgeMargin = 24;

    /// <summary>Also the panels that stand directly on a backdrop, which nothing shows through.</summary>
    public static Color Ink => Color.Hex(0x2A2350);

    public static Color Night => Color.Hex(0x3B3272);

    public static Color Dusk => Color.Hex(0x5A4FA3);

    /// <summary>Quiet text on night or ink.</summary>
    public static Color Lilac => Color.Hex(0xCBC2F2);

    public static Color Paper => Color.Hex(0xFFF8EC);

    public static Color Sand => Color.Hex(0xF3E6CC);

    /// <summary>The raised edge of paper, and lines on it.</summary>
    public static Color Straw => Color.Hex(0xDCC79E);

    /// <summary>Marks the player's own row.</summary>
    public static Color Honey => Color.Hex(0xFFE3A0);

    /// <summary>Quiet text on paper or sand.</summary>
    public static Color Muted => Color.Hex(0x756D93);

    public static Color Green => Color.Hex(0x35B56A);

    public static Color Red => Color.Hex(0xEF5D5D);

    public static Color Blue => Color.Hex(0x3E9BF0);

    public static Color Gold => Color.Hex(0xFFC23C);

    /// <summary>Dims what lies behind a window.</summary>
    public static Color Veil => Ink.WithAlpha(0.72f);

    /// <summary>Ink or white, whichever reads on that colour.</summary>
    public static Color TextOn(Color background) =>
        (0.3f * background.R) + (0.59f * background.G) + (0.11f * background.B) > 0.7f ? Ink : Color.White;

    public static Color LipOf(Color face) => face == Paper || face == Sand ? Straw : face.Darker(0.22f);
}
