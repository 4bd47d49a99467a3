namespace Tarvimex.Game.Rounds.Map;

/// <summary>Steers the camera over the endless map: its limits and its smooth moves.</summary>
public sealed partial class CameraLikeGoogle(WorldLayer world) : Behaviour
{
    public const float MinCameraSize = 2;

    private const float MoveAndZoomTime = 1.2f;
    private const float ResetTime = 1;

    private static readonly Vector2 CameraDefaultPosition = Vector2.Zero;

    private Routine? _move;

    /// <summary>The view is then as wide as the map or as tall, whichever comes first. It follows the window's shape.</summary>
    public float MaxCameraSize => Math.Min(MapInfo.WorldSize.Y, MapInfo.WorldSize.X / world.Aspect) / 2;

    /// <summary>Goes back to the whole world, and then takes input again.</summary>
    public void Reset()
    {
        _pendingNotches = 0;
        world.CameraPosition = MapCopies.Folded(world.CameraPosition);
        StartMove(CameraDefaultPosition, MaxCameraSize, ResetTime, () => HandleInput = true);
    }

    /// <summary>
    /// Frames a box of the world in a part of the screen, given in the stage's units, as closely as that part holds it. One that is
    /// not in view yet is reached by way of a wider view that holds both.
    /// </summary>
    /// <param name="moved">Runs on arrival, so never if another move takes over.</param>
    public void MoveCamera(Rect bounds, Rect onStage, Action? moved)
    {
        var zoom = Math.Min(onStage.Size.X / Math.Max(bounds.Size.X, 1e-3f), onStage.Size.Y / Math.Max(bounds.Size.Y, 1e-3f));
        var size = Math.Max(world.Height / 2 / zoom, MinCameraSize);
        var position = bounds.Center - ((onStage.Center - world.WorldRect.Center) * 2 * size / world.Height);
        if (world.View.Contains(bounds.Min) && world.View.Contains(bounds.Max))
        {
            StartMove(position, size, MoveAndZoomTime, moved);
            return;
        }

        const float halfTime = MoveAndZoomTime / 2;
        var bothViews = world.View.Including(world.ViewFrom(position, size));
        var wideSize = Math.Clamp(SizeToFit(bothViews), MinCameraSize, MapInfo.WorldSize.Y / 2);
        StartMove(WithinHeight(bothViews.Center, wideSize), wideSize, halfTime, () => StartMove(position, size, halfTime, moved));
    }

    protected override void OnCreated()
    {
        Place(CameraDefaultPosition, MaxCameraSize);
        ListenToPointer();
    }

    private static Vector2 WithinHeight(Vector2 position, float size)
    {
        var reach = (MapInfo.WorldSize.Y / 2) - size;
        return position with { Y = Math.Clamp(position.Y, -reach, reach) };
    }

    private float SizeToFit(Rect box) => Math.Max(box.Size.Y, box.Size.X / world.Aspect) / 2;

    private float WithinLimits(float size) => Math.Max(MinCameraSize, Math.Min(size, MaxCameraSize));

    private void Place(Vector2 position, float size)
    {
        world.CameraSize = WithinLimits(size);
        world.CameraPosition = MapCopies.Folded(WithinHeight(position, world.CameraSize));
    }

    private void StartMove(Vector2 position, float size, float seconds, Action? moved)
    {
        var (startPosition, startSize) = (world.CameraPosition, world.CameraSize);
        _move?.Stop();
        _move = Tween(1 / seconds, Apply, moved);

        void Apply(float t) =>
            (world.CameraPosition, world.CameraSize) = (Vector2.Lerp(startPosition, position, t), float.Lerp(startSize, size, t));
    }
}
