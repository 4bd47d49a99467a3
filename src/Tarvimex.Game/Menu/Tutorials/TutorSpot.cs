namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>Where the tutor's feet, his cloud and its tail go, counted from the spot's anchor of the screen.</summary>
public sealed record TutorPlace(Vector2 Feet, Vector2 Cloud, Vector2 Tail);

/// <summary>
/// The places that the tutor may take on a screen, best first. He takes the first whose cloud covers neither a face nor what is
/// lifted to be shown, nor leaves the screen; failing that, the one that covers least.
/// </summary>
public sealed record TutorSpot(Vector2 Origin, float CloudScale, float TutorScale, params TutorPlace[] Places)
{
    /// <summary>Beside the hero's head on the main scene, clear of the buttons along the edges.</summary>
    public static TutorSpot Middle { get; } = new(
        Anchor.Center,
        0.72f,
        0.6f,
        new(new(470, -330), new(420, 150), new(300, 10)),
        new(new(-470, -330), new(-420, 150), new(-300, 10)),
        new(new(-430, -330), new(300, -150), new(-230, -120)));

    /// <summary>Clear of the avatar, and of the things in the book.</summary>
    public static TutorSpot Left { get; } = new(Anchor.Center, 0.84f, 0.72f, new TutorPlace(new(-490, -320), new(-490, 300), new(-290, 90)));

    /// <summary>Clear of the top of a window.</summary>
    public static TutorSpot Low { get; } = new(Anchor.Center, 0.94f, 0.72f, new TutorPlace(new(-400, -330), new(200, -30), new(-215, -30)));

    /// <summary>Clear of most of a wide row, and of the buttons at its right end.</summary>
    public static TutorSpot Edge { get; } = new(Anchor.Left, 0.84f, 0.72f, new TutorPlace(new(200, -330), new(330, 296), new(400, 80)));

    /// <summary>Below the opponent's panel, clear of the fight's clock, its middle and the player's own side.</summary>
    public static TutorSpot Right { get; } = new(
        Anchor.TopRight, 0.72f, 0.6f, new TutorPlace(new(-210, -920), new(-291, -420), new(-420, -590)));
}
