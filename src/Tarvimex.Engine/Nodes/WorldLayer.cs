namespace Tarvimex.Engine;

/// <summary>A plane with units of its own, seen through this node's rectangle by an orthographic camera.</summary>
public sealed class WorldLayer : Node
{
    public WorldLayer() => Add(Plane);

    /// <summary>Its children are placed and sized in the plane's units.</summary>
    public Node Plane { get; } = new();

    /// <summary>The point of the plane in the middle of the view.</summary>
    public Vector2 CameraPosition { get; set; }

    /// <summary>Half the height of the view.</summary>
    public float CameraSize { get; set; } = 1;

    public float Aspect => Width / Height;

    public Rect View => ViewFrom(CameraPosition, CameraSize);

    private float Zoom => Height / (2 * CameraSize);

    /// <summary>The part of the plane that a camera of that position and size would see.</summary>
    public Rect ViewFrom(Vector2 position, float size)
    {
        var extents = new Vector2(size * Aspect, size);
        return new Rect(position - extents, 2 * extents);
    }

    /// <param name="point">In the stage's coordinates, as the pointer gives them.</param>
    public Vector2 StageToPlane(Vector2 point) => CameraPosition + (WorldToLocal(point) / Zoom);

    public Vector2 PlaneToStage(Vector2 point) => Vector2.Transform((point - CameraPosition) * Zoom, LocalToWorld);

    protected override void Arrange() => (Plane.Scale, Plane.Position) = (new Vector2(Zoom), -CameraPosition * Zoom);
}
