namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>Where the tutor's feet, his cloud, its tail and the got-it button go, counted from an anchor of the screen.</summary>
public sealed record TutorSpot(Vector2 Origin, Vector2 Feet, Vector2 Cloud, Vector2 Tail, Vector2 GotIt, float CloudScale = 1)
{
    /// <summary>Clear of the buttons along the edges.</summary>
    public static TutorSpot Middle { get; } = new(Anchor.Center, new(-400, -330), new(190, 130), new(-205, 10), new(190, -150));

    /// <summary>Clear of the avatar, and of the things in the book.</summary>
    public static TutorSpot Left { get; } = new(Anchor.Center, new(-490, -320), new(-490, 300), new(-290, 90), new(-490, -396), 0.84f);

    /// <summary>Clear of the top of a window.</summary>
    public static TutorSpot Low { get; } = new(Anchor.Center, new(-400, -330), new(200, -30), new(-215, -30), new(200, -300), 0.94f);

    /// <summary>Clear of most of a wide row, and of the buttons at its right end.</summary>
    public static TutorSpot Edge { get; } = new(Anchor.Left, new(200, -330), new(330, 296), new(400, 80), new(200, -396), 0.84f);

    /// <summary>Clear of a fight's clock, its middle and the player's own side.</summary>
    public static TutorSpot Right { get; } =
        new(Anchor.TopRight, new(-210, -930), new(-330, -196), new(-100, -400), new(-330, -384), 0.88f);
}
