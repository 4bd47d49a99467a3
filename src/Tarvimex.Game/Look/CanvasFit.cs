namespace Tarvimex.Game.Look;

/// <summary>
/// Sizes and places a window for the shape of the screen. It is declared at its size and place on a 16:9 screen; where the
/// canvas is lower it shrinks and moves so that it and the cross on its corner keep <see cref="Theme.EdgeMargin"/> from every
/// edge, and a tall one grows into the extra height of a squarer screen, keeping the bands above and below it as they were.
/// It keeps below what stands along the scene's top across its width, as far down as the canvas has room for it, so that the
/// counters stay in sight over its veil.
/// </summary>
public sealed class CanvasFit : Behaviour
{
    /// <summary>How far the cross on the corner reaches past the window's top and right edges.</summary>
    public const float CrossReach = 36;

    /// <summary>From this height a window is one of the large ones that fill the screen.</summary>
    private const float LargeHeight = 780;

    private const float ReferenceHeight = 1080;

    // Kept between the top bar and a window under it.
    private const float BarGap = 8;

    private Vector2 _wantedSize;
    private Vector2 _wantedPlace;
    private (Vector2 Size, Vector2 Place) _given;
    private Node? _scene;
    private ITopBar? _bar;

    /// <summary>Off for one whose content stands at fixed places, as a dialog's.</summary>
    public bool Grows { get; set; } = true;

    /// <param name="size">Its size on a 16:9 screen.</param>
    /// <param name="place">Where its centre stands from the canvas's centre.</param>
    /// <param name="bar">Where the things along the scene's top stand, in the canvas.</param>
    public static (Vector2 Size, Vector2 Place) Fit(Vector2 size, Vector2 place, Vector2 canvas, bool grows, IEnumerable<Rect>? bar = null)
    {
        // Across, it stays centred on its place; the cross reaches up, so only the top needs the room for it.
        var width = Math.Max(0, Math.Min(size.X, canvas.X - (2 * (Theme.EdgeMargin + CrossReach) + Math.Abs(2 * place.X))));
        var height = grows && size.Y >= LargeHeight ? size.Y + Math.Max(0, canvas.Y - ReferenceHeight) : size.Y;
        height = Math.Min(height, canvas.Y - (2 * Theme.EdgeMargin) - CrossReach);
        var (bottom, top) = ((-canvas.Y / 2) + Theme.EdgeMargin, (canvas.Y / 2) - Theme.EdgeMargin - CrossReach);
        var (left, right) = (place.X - (width / 2), place.X + (width / 2));
        var across = bar?.Where(item => item.Min.X < right && item.Max.X > left) ?? [];
        var under = across.Select(item => item.Min.Y - BarGap).DefaultIfEmpty(top).Min();
        if (under < top)
        {
            // What it grew by gives way to the bar first; its own height only to the canvas.
            (height, top) = (Math.Min(height, Math.Max(Math.Min(size.Y, height), under - bottom)), under);
        }

        var (lowest, highest) = (bottom + (height / 2), top - (height / 2));
        return (new Vector2(width, Math.Max(height, 0)), place with { Y = Math.Clamp(place.Y, lowest, Math.Max(lowest, highest)) });
    }

    protected override void OnFrame() => Apply();

    protected override void OnStarted() => Apply();

    private void Apply()
    {
        // Whatever it has that this did not give it is what its owner wants now, as a dialog that grows with its message.
        if (Node.Size != _given.Size)
            _wantedSize = Node.Size;
        if (Node.Position != _given.Place)
            _wantedPlace = Node.Position;
        _given = Fit(_wantedSize, _wantedPlace, Stage.Current.CanvasSize, Grows, Bar());
        (Node.Size, Node.Position) = _given;
    }

    // What stands along the top of the scene that it is shown over; none for a window that is itself part of the bar.
    private IEnumerable<Rect>? Bar()
    {
        var scene = Stage.Current.Scene;
        if (scene != _scene)
            (_scene, _bar) = (scene, scene.Find<ITopBar>());
        return _bar?.TopBarItems.Where(item => item.IsShown && item.Opacity > 0 && !item.SelfAndDescendants().Contains(Node))
            .SelectMany(item => item.SelfAndDescendants().Where(part => part.IsShown).Select(part => part.WorldRect));
    }
}
