namespace Tarvimex.Game.Look;

/// <summary>
/// Sizes a window for the shape of the screen. It is declared at the size it has on a 16:9 screen; where the canvas is lower it
/// shrinks so that it and its cross keep <see cref="Theme.EdgeMargin"/> from every edge, and a tall one grows into the extra
/// height of a squarer screen, keeping the bands above and below it as they were.
/// </summary>
public sealed class CanvasFit : Behaviour
{
    /// <summary>How far the cross on the corner reaches past the window's top and right edges.</summary>
    public const float CrossReach = 36;

    /// <summary>From this height a window is one of the large ones that fill the screen.</summary>
    private const float LargeHeight = 780;

    private static readonly Vector2 ReferenceCanvas = new(1920, 1080);

    private Vector2 _wanted;
    private Vector2 _given;

    /// <summary>Off for one whose content stands at fixed places, as a dialog's.</summary>
    public bool Grows { get; set; } = true;

    /// <param name="wanted">Its size on a 16:9 screen.</param>
    /// <param name="offset">Where its centre stands from the canvas's centre.</param>
    public static Vector2 Fit(Vector2 wanted, Vector2 canvas, Vector2 offset, bool grows)
    {
        var room = canvas - (2 * new Vector2(Theme.EdgeMargin + CrossReach)) - (2 * Vector2.Abs(offset));
        var height = grows && wanted.Y >= LargeHeight ? wanted.Y + Math.Max(0, canvas.Y - ReferenceCanvas.Y) : wanted.Y;
        return Vector2.Min(new Vector2(wanted.X, height), Vector2.Max(room, Vector2.Zero));
    }

    protected override void OnFrame() => Apply();

    protected override void OnStarted() => Apply();

    private void Apply()
    {
        // Whatever size it has that this did not give it is what its owner wants now, as a dialog that grows with its message.
        if (Node.Size != _given)
            _wanted = Node.Size;
        Node.Size = _given = Fit(_wanted, Stage.Current.CanvasSize, Node.LocalPosition, Grows);
    }
}
