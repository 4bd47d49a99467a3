using nkast.Aether.Physics2D.Dynamics;

namespace Tarvimex.Game.Fight;

/// <summary>A part of a tank that can come off. All weigh a kilogram, so that one force tosses them all alike.</summary>
public sealed class TankPiece : Image
{
    /// <summary>Its body is this much smaller than its picture, so that neighbours do not jam as they come loose.</summary>
    private const float Slack = 4;

    private const float SpinPerForce = 0.012f;

    internal TankPiece(string name, Sprite? sprite, Vector2 size, Vector2 position, bool isRound = false)
        : base(sprite)
    {
        (Name, Size) = (name, size);
        var solid = TankPhysics.ToMetres(size - new Vector2(Slack));
        var fixture = isRound
            ? Body.CreateCircle(solid.X / 2, density: 4 / (MathF.PI * solid.X * solid.X))
            : Body.CreateRectangle(solid.X, solid.Y, density: 1 / (solid.X * solid.Y), offset: default);
        (fixture.Friction, fixture.Restitution) = (0.7f, 0.35f);
        Body.AngularDamping = isRound ? 2 : 0.3f;
        Place(position, rotation: 0);
    }

    /// <summary>How far the upright box around its picture, turned any way, reaches past its body where that lies on a floor.</summary>
    public float Overhang => (Size.Length() - Math.Min(Size.X, Size.Y) + Slack) / 2;

    public bool IsSimulated { get => Body.Enabled; internal set => Body.Enabled = Body.Awake = value; }

    public bool IsMoving => Body is { Enabled: true, Awake: true };

    internal Body Body { get; } = new() { BodyType = BodyType.Dynamic };

    /// <summary>Pushes it for one step, with a twist. A piece that is held does not stir.</summary>
    public void Move(float force, Vector2 direction)
    {
        if (!IsSimulated)
            return;

        Body.ApplyForce(TankPhysics.ToMetres(Vector2.Normalize(direction) * force * TankPhysics.UnitsPerMetre));
        Body.AngularVelocity += force * SpinPerForce * Application.Current.Platform.Random.Between(-1, 1);
    }

    internal void Place(Vector2 position, float rotation)
    {
        (Body.Position, Body.Rotation) = (TankPhysics.ToMetres(position), float.DegreesToRadians(rotation));
        (Position, Rotation) = (position, rotation);
    }

    internal void FollowBody() =>
        (Position, Rotation) = (TankPhysics.ToUnits(Body.Position), float.RadiansToDegrees(Body.Rotation));
}
