namespace Tarvimex.Game.Fight;

/// <summary>
/// Keeps the fight's panels and corner buttons in a centred band no wider than 21:9, so that on a wider screen they stay over
/// the figures they belong to instead of going out to the far corners; the backdrop and the scenery fill the screen.
/// </summary>
internal sealed class HudBand : Behaviour
{
    private const float WidestShape = 21f / 9;

    /// <summary>How wide the band is on the canvas that the stage has now.</summary>
    public static float Width
    {
        get
        {
            var canvas = Stage.Current.CanvasSize;
            return Math.Min(canvas.X, canvas.Y * WidestShape);
        }
    }

    protected override void OnStarted() => Apply();

    protected override void OnFrame() => Apply();

    private void Apply() => Node.Size = Stage.Current.CanvasSize with { X = Width };
}
