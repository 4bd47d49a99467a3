namespace Tarvimex.Game.Look;

/// <summary>
/// Sizes and places a window for the shape of the screen. It is declared at its size and place on a 16:9 screen; where the
/// canvas is lower it shrinks and moves so that it and the cross on its corner keep <see cref="Theme.EdgeMargin"/> from every
/// edge, and a tall one grows into the extra height of a squarer screen, keeping the bands above and below it as they were.
/// </summary>
public sealed class CanvasFit : Behaviour
{
    /// <summary>How far the cross on the corner reaches past the window's top and right edges.</summary>
    public const float CrossReach = 36;

    /// <summary>From this height a window is one of the large ones that fill the screen.</summary>
    private const float LargeHeight = 780;

    private const float ReferenceHeight = 1080;

    private Vector2 _wantedSize;
    private Vector2 _wantedPlace;
    private (Vector2 Size, Vector2 Place) _given;

    /// <summary>Off for one whose content stands at fixed places, as a dialog's.</summary>
    public bool Grows { get; set; } = true;

    /// <param name="size">Its size on a 16:9 screen.</param>
    /// <param name="place">Where its centre stands from the canvas's centre.</param>
    public static (Vector2 Size, Vector2 Place) Fit(Vector2 size, Vector2 place, Vector2 canvas, bool grows)
    {
        // Across, it stays centred on its place; the cross reaches up, so only the top needs the room for it.
        var width = Math.Min(size.X, canvas.X - (2 * (Theme.EdgeMargin + CrossReach) + Math.Abs(2 * place.X)));
        var height = grows && size.Y >= LargeHeight ? size.Y + Math.Max(0, canvas.Y - ReferenceHeight) : size.Y;
        height = Math.Min(height, canvas.Y - (2 * Theme.EdgeMargin) - CrossReach);
        var (lowest, highest) = ((-canvas.Y / 2) + Theme.EdgeMargin + (height / 2), (canvas.Y / 2) - Theme.EdgeMargin - CrossReach - (height / 2));
        return (new Vector2(Math.Max(width, 0), Math.Max(height, 0)), place with { Y = Math.Clamp(place.Y, lowest, Math.Max(lowest, highest)) });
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
        _given = Fit(_wantedSize, _wantedPlace, Stage.Current.CanvasSize, Grows);
        (Node.Size, Node.Position) = _given;
    }
}
