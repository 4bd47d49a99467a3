namespace Tarvimex.Game.Look;

/// <summary>
/// Shrinks a group that is laid out for a 16:9 screen about the canvas's centre, just so far that it keeps
/// <see cref="Theme.EdgeMargin"/> from the top and the bottom of a lower canvas. On a higher one it stays as declared, centred.
/// </summary>
/// <param name="reach">How far the group reaches up or down from the centre, whichever is further.</param>
public sealed class HeightFit(float reach) : Behaviour
{
    protected override void OnStarted() => Apply();

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        var room = (Stage.Current.CanvasSize.Y / 2) - Theme.EdgeMargin;
        Node.Scale = new Vector2(Math.Min(1, room / reach));
    }
}
