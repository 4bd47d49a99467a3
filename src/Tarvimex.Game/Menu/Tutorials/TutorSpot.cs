namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>Where the tutor's feet, his cloud and its tail go, counted from the spot's anchor of the screen.</summary>
public sealed record TutorPlace(Vector2 Feet, Vector2 Cloud, Vector2 Tail)
{
    /// <summary>The cloud's own width and height here, less the room for its button, where they differ from the spot's.</summary>
    public Vector2? CloudSize { get; init; }
}

/// <summary>
/// The places that the tutor may take on a screen, best first. He takes the first whose cloud covers neither a face nor what is
/// lifted to be shown, nor leaves the screen; failing that, the one that covers least.
/// </summary>
public sealed record TutorSpot(Vector2 Origin, float CloudScale, float TutorScale, params TutorPlace[] Places)
{
    /// <summary>In the cloud's own units, before its scale.</summary>
    public float CloudWidth { get; init; } = 720;

    /// <summary>
    /// What the cloud keeps clear of on either side of the screen's middle. Where the screen is too narrow for its width, it
    /// narrows towards its own edge and grows down into the extra height of such screens, and the tutor steps down with it.
    /// </summary>
    public float? ClearOfMiddle { get; init; }

    /// <summary>Beside the hero's head on the main scene, clear of the buttons along the edges.</summary>
    public static TutorSpot Middle { get; } = new(
        Anchor.Center,
        0.72f,
        0.6f,
        new(new(520, -330), new(520, 150), new(360, 10)),
        new(new(-520, -330), new(-520, 150), new(-360, 10)),
        new(new(-430, -330), new(300, -215), new(-230, -150)));

    /// <summary>Clear of the avatar, and of the things in the book; beside the hero's head where the player's panel shows.</summary>
    public static TutorSpot Left { get; } = new(
        Anchor.Center,
        0.72f,
        0.6f,
        new(new(-490, -320), new(-490, 300), new(-290, 90)),
        new(new(520, -330), new(520, 150), new(360, 10)));

    /// <summary>Clear of the top of a window.</summary>
    public static TutorSpot Low { get; } = new(Anchor.Center, 0.94f, 0.72f, new TutorPlace(new(-400, -330), new(200, -70), new(-215, -50)));

    /// <summary>
    /// In a top corner, above a row that a window shows under its header and clear of the window's title: the left one, narrower
    /// and taller on squarer screens; on the widest, where the player's panel shows beside the window, the right one.
    /// </summary>
    public static TutorSpot Edge { get; } = new(
        Anchor.TopLeft,
        0.7f,
        0.6f,
        new(new(200, -870), new(391, -177), new(380, -440)) { CloudSize = new(1050, 320) },
        new(new(200, -1000), new(332, -184), new(380, -570)) { CloudSize = new(880, 340) },
        new(new(1990, -860), new(1736, -159), new(1840, -430)) { CloudSize = new(1200, 270) });

    /// <summary>Below the opponent's panel, clear of the fight's clock, its middle and the player's own side.</summary>
    /// <remarks>Narrow, to pass beside the categories; narrower still beside the question in the squarest windows.</remarks>
    public static TutorSpot Right { get; } = new(
        Anchor.TopRight, 0.72f, 0.6f, new TutorPlace(new(-210, -920), new(-262, -420), new(-400, -590)))
    { CloudWidth = 640, ClearOfMiddle = 466 };
}
