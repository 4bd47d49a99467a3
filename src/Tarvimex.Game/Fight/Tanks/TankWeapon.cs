/*
 * Fires one reusable ball: FireUp sets off the stars and smoke, shows the ball and starts a tween
 * that calls Fly until the ball is hidden again.
 */
namespace Tarvimex.Game.Fight;

/// <summary>The cannon's muzzle. It lobs a ball at the other tank, which stands at the mirrored place on screen.</summary>
internal sealed class TankWeapon : Node
{
    public const float FlightSeconds = 0.5f;

    private const float ArcHeight = 210;
    private const float Drop = 170;

    private readonly Image _core = Ui.Icon("tankBall", 68).Hidden();

    private readonly ParticleEmitter _fraction = new(new ParticleEffect
    {
        Sprite = Art.Get("tankStar"),
        Loops = false,
        Burst = 7,
        Lifetime = (0.35f, 0.6f),
        Size = (24, 42),
        Speed = (350, 700),
        Direction = (130, 200),
        Spin = (-400, 400),
        Gravity = new Vector2(0, -900),
    });

    private readonly ParticleEmitter _smoke = new(new ParticleEffect
    {
        StartColor = Theme.Paper,
        Loops = false,
        Burst = 8,
        Lifetime = (0.4f, 0.8f),
        Size = (36, 60),
        Speed = (60, 240),
        Direction = (120, 220),
        EndScale = 1.6f,
    });

    public TankWeapon() => this.Containing(_smoke, _fraction, _core);

    public void FireUp()
    {
        _fraction.Play();
        _smoke.Play();
        _core.Active = true;
        // A shot fired during a flight starts over, as both would move the same ball.
        StopAllRoutines();
        Tween(1 / FlightSeconds, Fly, () => _core.Active = false);
    }

    private void Fly(float t)
    {
        // Mirrors the muzzle across world x = 0: from -500 it aims at 500, then Drop lower. Worked
        // out at each step, so it follows a moving tank.
        var target = WorldToLocal(WorldPosition * new Vector2(-1, 1)) - new Vector2(0, Drop);
        // The factor 4t(1 - t) is 0 at both ends and 1 halfway, where the ball is 210 above the
        // straight line.
        _core.Position = (target * t) + new Vector2(0, ArcHeight * 4 * t * (1 - t));
        _core.Rotation = 540 * t;
    }
}
