namespace Tarvimex.Game.Fight;

public enum ShiftSide
{
    Left,
    Right,
}

/// <summary>Carries the cabin, which first pops up on its spring and in the end keels over.</summary>
internal sealed class TankShifter : Node
{
    /// <summary>A jolt. While the cabin turns, none of the crew can be drawn from a ready copy.</summary>
    private const float ShiftSpeed = 10;

    private static readonly Pose Start = new(new Vector2(0, TankView.DeckY), 0);
    private static readonly Pose Middle = new(new Vector2(0, TankView.DeckY + 40), 7);
    private static readonly Pose End = new(new Vector2(-10, TankView.DeckY + 22), 13);

    private ShiftSide _shiftSide = ShiftSide.Right;

    public TankShifter() => Take(Start);

    public void ShiftToMiddle()
    {
        if (Application.Current.Platform.Random.Next(2) == 1)
            _shiftSide = ShiftSide.Left;
        Shift(Start, Middle);
    }

    public void ShiftToEnd() => Shift(Middle, End);

    public void InstantShiftToMiddle() => Take(Middle);

    public void InstantShiftToEnd() => Take(End);

    /// <summary>The box around these places of its own, in its parent's coordinates, in each pose that it may take.</summary>
    public static Rect Around(IEnumerable<Rect> places)
    {
        Pose[] poses = [Start, Middle, End, Middle.Towards(ShiftSide.Left), End.Towards(ShiftSide.Left)];
        var boxes = from pose in poses
                    from place in places
                    select place.Transformed(
                        Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Tilt)) * Matrix3x2.CreateTranslation(pose.Position));
        return boxes.Aggregate((all, box) => all.Including(box));
    }

    private void Shift(Pose from, Pose to)
    {
        var (start, target) = (from.Towards(_shiftSide), to.Towards(_shiftSide));
        StopAllRoutines();
        Tween(ShiftSpeed, t => Take(Pose.Lerp(start, target, t)));
    }

    private void Take(Pose pose) => (Position, Rotation) = pose;

    private readonly record struct Pose(Vector2 Position, float Tilt)
    {
        public static Pose Lerp(Pose from, Pose to, float t) =>
            new(Vector2.Lerp(from.Position, to.Position, t), float.Lerp(from.Tilt, to.Tilt, t));

        public Pose Towards(ShiftSide side) => side == ShiftSide.Left ? this with { Tilt = -Tilt } : this;
    }
}
