namespace Tarvimex.Game.Look;

/// <summary>
/// Keeps a window's cross on its corner, reaching past it, unless there it would lie on what stands along the scene's top, or on
/// what a window beneath shows: then it steps in onto the corner of the header, whose owner leaves it room (<see cref="SteppedIn"/>).
/// </summary>
public sealed class CornerCross : Behaviour
{
    /// <summary>Where the cross's centre stands from the corner, on it and inside it.</summary>
    private const float OnCorner = -12;

    private const float InCorner = -56;

    // Kept between the cross and what it keeps clear of.
    private const float Gap = 8;

    private Node? _scene;
    private ITopBar? _bar;

    /// <summary>How much of the header's right end a cross inside the corner takes.</summary>
    public const float Room = 112;

    public bool SteppedIn { get; private set; }

    protected override void OnStarted() => Place();

    protected override void OnFrame() => Place();

    private void Place()
    {
        if (Node.Parent is not { } window)
            return;

        // As the window will stand, not as it pops in: a cross that moved while the window grew would jump.
        var corner = window.Parent is { } parent
            ? Vector2.Transform(window.LocalPosition + ((Vector2.One - window.Pivot) * window.Size), parent.LocalToWorld)
            : window.WorldRect.Max;
        corner += new Vector2(OnCorner);
        var place = new Rect(corner - (Node.Size / 2) - new Vector2(Gap), Node.Size + new Vector2(2 * Gap));
        SteppedIn = Bar()?.TopBarItems.Where(item => item.IsShown && item.Opacity > 0)
            .Any(item => item.SelfAndDescendants().Any(part => part.IsShown && Meet(part.WorldRect, place))) == true
            || Behind(window).Any(node => Meet(node.WorldRect, place) && !Within(node.WorldRect, window.WorldRect) && Seen(node));
        Node.Position = new Vector2(SteppedIn ? InCorner : OnCorner);
    }

    // What the scene draws before the window that a player reads or taps, as a window beneath this one has: the cross keeps
    // off it where it reaches past the window. What the window's paper covers wholly is hidden anyway.
    private static IEnumerable<Node> Behind(Node window) => Stage.Current.Scene.SelfAndDescendants()
        .TakeWhile(node => node != window)
        .Where(node => node is Button || node is Label { Text.Length: > 0 });

    private static bool Seen(Node node) => node.IsShown && node.SelfAndAncestors().All(step => step.Opacity > 0);

    private static bool Within(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    // The scene's bar, found again only when the scene has changed.
    private ITopBar? Bar()
    {
        var scene = Stage.Current.Scene;
        if (scene != _scene)
            (_scene, _bar) = (scene, scene.Find<ITopBar>());
        return _bar;
    }

    private static bool Meet(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
