/*
 * Each Burst plays the stars and shows the bang, which a tween swells, fades and then hides until
 * the next hit.
 */
namespace Tarvimex.Game.Fight;

/// <summary>The bang and the stars where a tank is hit.</summary>
internal sealed class TankImpact : Node
{
    private const float BangSpeed = 3;

    private readonly Image _bang = Ui.Icon("tankBang", 260).Hidden();

    private readonly ParticleEmitter _stars = new(new ParticleEffect
    {
        Sprite = Art.Get("tankStar"),
        Loops = false,
        Burst = 10,
        Lifetime = (0.5f, 0.9f),
        Size = (30, 54),
        Speed = (300, 750),
        Direction = (10, 170),
        Spin = (-400, 400),
        Gravity = new Vector2(0, -1500),
    });

    public TankImpact() => this.Containing(_stars, _bang);

    public void Burst()
    {
        _stars.Play();
        _bang.Active = true;
        // A hit may land while the last bang still swells; left running, that tween would hide the
        // new bang early.
        StopAllRoutines();
        Tween(BangSpeed, Swell, () => _bang.Active = false);
    }

    private void Swell(float t)
    {
        _bang.Scale = new Vector2(float.Lerp(0.5f, 1.1f, Ease.Out(t)));
        // Stays opaque for the first two thirds, then fades: 0.6 at t = 0.8.
        _bang.Opacity = Math.Min(1, 3 * (1 - t));
    }
}
