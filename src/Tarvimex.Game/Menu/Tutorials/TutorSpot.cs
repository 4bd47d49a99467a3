namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>Where the tutor's feet, his cloud and its tail go, counted from the spot's anchor of the screen.</summary>
public sealed record TutorPlace(Vector2 Feet, Vector2 Cloud, Vector2 Tail)
{
    /// <summary>The cloud's own width and height here, less the room for its button, where they differ from the spot's.</summary>
    public Vector2? CloudSize { get; init; }

    /// <summary>The cloud speaks without the tutor, where the screen has room for it but not for him beside it.</summary>
    public bool Alone { get; init; }
}

/// <summary>
/// The places that the tutor may take on a screen, best first. He takes the first where his cloud covers neither a face nor what
/// is lifted to be shown or spoken of, nor a button under his veil, nor leaves the screen, where the button in it lies on nothing
/// that the veil dims, and where he stands in front of no face, button or thing shown; failing that, the one that the least slide
/// of the cloud makes so; failing that, a place where the cloud speaks alone; failing that, the nearest that moving a place as a
/// whole makes so, with him and then without him; and failing that, the one that covers least.
/// </summary>
public sealed record TutorSpot(Vector2 Origin, float CloudScale, float TutorScale, params TutorPlace[] Places)
{
    /// <summary>In the cloud's own units, before its scale.</summary>
    public float CloudWidth { get; init; } = 720;

    /// <summary>
    /// Beside the hero's head on the main scene, clear of the buttons along the edges; on squarer screens, whose side buttons
    /// leave less room beside the avatar, narrower and taller.
    /// </summary>
    public static TutorSpot Middle { get; } = new(
        Anchor.Center,
        0.72f,
        0.6f,
        new(new(520, -330), new(520, 150), new(360, 10)),
        new(new(-520, -330), new(-520, 150), new(-360, 10)),
        new(new(-430, -330), new(300, -215), new(-230, -150)),
        new(new(430, -430), new(430, 190), new(330, -60)) { CloudSize = new(500, 520) },
        new(new(-430, -430), new(-430, 190), new(-330, -60)) { CloudSize = new(500, 520) },
        new(new(-430, -430), new(-430, 190), new(-330, -60)) { CloudSize = new(480, 500) });

    /// <summary>
    /// Clear of the avatar, and of the things in the book; beside the hero's head where the player's panel shows; on squarer
    /// screens, whose side buttons leave less room beside the avatar, narrower and taller.
    /// </summary>
    public static TutorSpot Left { get; } = new(
        Anchor.Center,
        0.72f,
        0.6f,
        new(new(-490, -320), new(-490, 300), new(-290, 90)),
        new(new(520, -330), new(520, 150), new(360, 10)),
        new(new(-430, -430), new(-430, 190), new(-330, -60)) { CloudSize = new(500, 520) },
        new(new(-430, -430), new(-430, 190), new(-330, -60)) { CloudSize = new(480, 500) });

    /// <summary>Clear of the top of a window.</summary>
    public static TutorSpot Low { get; } = new(Anchor.Center, 0.94f, 0.72f, new TutorPlace(new(-400, -330), new(200, -70), new(-215, -50)));

    /// <summary>
    /// In a top corner, above a row that a window shows under its header and clear of the window's title: the left one, wide and
    /// low enough for its button to keep above the window's first row, or narrower and taller, the more so on squarer screens; on
    /// the widest, where the player's panel shows beside the window, the right one; last, on a low and wide screen, his cloud alone, tall
    /// and narrow beside the window.
    /// </summary>
    public static TutorSpot Edge { get; } = new(
        Anchor.TopLeft,
        0.7f,
        0.6f,
        new(new(200, -870), new(436, -155), new(380, -440)) { CloudSize = new(1177, 264) },
        new(new(200, -870), new(391, -177), new(380, -440)) { CloudSize = new(1050, 320) },
        new(new(200, -1000), new(332, -184), new(380, -570)) { CloudSize = new(880, 340) },
        new(new(1990, -860), new(1736, -159), new(1840, -430)) { CloudSize = new(1200, 270) },
        new(new(200, -870), new(201, -469), Vector2.Zero) { CloudSize = new(505, 560), Alone = true });

    /// <summary>
    /// Low in the opponent's corner of a fight, below his face and beside his book. The cloud goes over the middle's lower part,
    /// or its upper part when what is shown stands there; on the widest screens, where the opponent stands in from the edge,
    /// beyond his face. Where the question and its answers fill the middle and the side has no room for him as well, the cloud
    /// alone stands below the opponent's face: wide and low on the widest screens, narrow and tall on a square one; last, where
    /// none keeps clear of his book, between the answers and the edge with its button above the book, the narrower on squarer screens.
    /// </summary>
    public static TutorSpot Right { get; } = new(
        Anchor.BottomRight,
        0.72f,
        0.45f,
        new(new(-380, 44), new(-790, 460), new(-550, 320)),
        new(new(-380, 44), new(-790, 720), new(-490, 430)),
        new(new(-380, 44), new(-310, 560), new(-420, 400)),
        new(new(-380, 44), new(-334, 196), Vector2.Zero) { CloudSize = new(860, 360), Alone = true },
        new(new(-380, 44), new(-259, 236), Vector2.Zero) { CloudSize = new(640, 470), Alone = true },
        new(new(-380, 44), new(-188, 247), Vector2.Zero) { CloudSize = new(450, 500), Alone = true },
        new(new(-380, 44), new(-266, 264), Vector2.Zero) { CloudSize = new(672, 380), Alone = true },
        new(new(-380, 44), new(-244, 277), Vector2.Zero) { CloudSize = new(610, 418), Alone = true },
        new(new(-380, 44), new(-202, 274), Vector2.Zero) { CloudSize = new(490, 414), Alone = true },
        new(new(-380, 44), new(-189, 277), Vector2.Zero) { CloudSize = new(457, 418), Alone = true });
}
