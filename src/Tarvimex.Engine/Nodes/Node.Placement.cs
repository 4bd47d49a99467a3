namespace Tarvimex.Engine;

// Where a node is. A node's own coordinates start at its pivot; world coordinates start at the centre of the screen.
// Both are in canvas units with y pointing up.
public partial class Node
{
    /// <summary>The corners of the part of the parent that it hangs on, as fractions of the parent. Apart, they stretch it.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point that it is placed by, scales around and turns around, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How much larger it is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>A negative factor mirrors.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>In a <see cref="Stack"/> of fixed length, its share of the room that the other children leave.</summary>
    public float Grow { get; set; }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public Vector2 Size { get => AnchorSpan + SizeDelta; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => Size.X; set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X }; }

    public float Height { get => Size.Y; set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>Its rectangle in its own coordinates.</summary>
    public Rect Rect => RectFor(Size);

    /// <summary>Its pivot in the parent's coordinates, whatever the anchors.</summary>
    public Vector2 LocalPosition { get => AnchorPoint(ParentRect) + Position; set => Position = value - AnchorPoint(ParentRect); }

    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    public Matrix3x2 LocalToWorld => ToParent(ParentRect) * (Parent?.LocalToWorld ?? Matrix3x2.Identity);

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (AnchorMax - AnchorMin) * ParentRect.Size;

    public Vector2 WorldToLocal(Vector2 point) => Vector2.Transform(point, Inverse(LocalToWorld));

    /// <summary>The nearest move, in its own coordinates, that is one of whole pixels on screen: the cheapest to draw.</summary>
    public Vector2 InWholePixels(Vector2 move)
    {
        var toScreen = LocalToWorld * Matrix3x2.CreateScale(Stage.Current.PixelsPerUnit);
        return Vector2.TransformNormal(Vector2.Round(Vector2.TransformNormal(move, toScreen)), Inverse(toScreen));
    }

    /// <summary>Lets stacks, grids and fitted labels here and below take their sizes now, not at the end of the step.</summary>
    public void ForceLayout()
    {
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i]._active)
                _children[i].ForceLayout();
        }

        Arrange();
    }

    /// <summary>Sizes itself or places its children. They have been arranged already.</summary>
    protected virtual void Arrange() { }

    internal Rect RectIn(Rect parent) => RectFor(((AnchorMax - AnchorMin) * parent.Size) + SizeDelta);

    internal Matrix3x2 ToParent(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        matrix.Translation = AnchorPoint(parent) + Position;
        return matrix;
    }

    // Something scaled to nothing has no inverse; leaving points as they are beats spreading NaN through the tree.
    private static Matrix3x2 Inverse(Matrix3x2 matrix) => Matrix3x2.Invert(matrix, out var inverse) ? inverse : Matrix3x2.Identity;

    private Rect RectFor(Vector2 size) => new(-Pivot * size, size);

    private Vector2 AnchorPoint(Rect parent) => parent.Min + (parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    private void Restore(Matrix3x2 toWorld, Vector2 size)
    {
        var local = toWorld * Inverse(Parent!.LocalToWorld);
        var (xAxis, yAxis) = (new Vector2(local.M11, local.M12), new Vector2(local.M21, local.M22));
        var mirror = local.GetDeterminant() < 0 ? -1 : 1;
        Scale = new Vector2(xAxis.Length() * mirror, yAxis.Length());
        Rotation = float.RadiansToDegrees(MathF.Atan2(-yAxis.X, yAxis.Y));
        Size = size;
        LocalPosition = local.Translation;
    }
}
