namespace Tarvimex.Game.Progression.Shop.Pages;

/// <summary>
/// Gives a page's body the room under the top bar: its own size where the screen has it, narrower between the sides of a
/// squarer screen and lower above the bottom of a lower one. A lower body moves up under the bar rather than near the bottom.
/// </summary>
public sealed class BodyFit(Vector2 size, float y) : Behaviour
{
    // The title and the counters take this much of the canvas's top.
    private const float TopBar = 140;

    private const float ReferenceHeight = 1080;

    /// <summary>On for a page whose list is the better for it: it grows into the extra height of a squarer screen.</summary>
    public bool Grows { get; set; }

    protected override void OnStarted() => Apply();

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        var canvas = Stage.Current.CanvasSize;
        var width = Math.Min(size.X, canvas.X - (2 * Theme.Margin));
        var wanted = size.Y + (Grows ? Math.Max(0, canvas.Y - ReferenceHeight) : 0);
        var height = Math.Min(wanted, canvas.Y - TopBar - Theme.Margin);
        var (lowest, highest) = ((-canvas.Y / 2) + Theme.Margin + (height / 2), (canvas.Y / 2) - TopBar - (height / 2));
        Node.SizeDelta = new Vector2(width, height);
        Node.Position = new Vector2(Node.Position.X, Math.Clamp(y, lowest, Math.Max(lowest, highest)));
    }
}
