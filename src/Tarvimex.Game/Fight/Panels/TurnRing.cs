/*
 * Draws an image that breathes by having its scale driven from one endless routine, with two spark
 * emitters beside it. The ring must have a parent before AddParticles, because the emitters become
 * its siblings and so keep their own size while it pulses. SetDestroyAnimation ends the pulse and
 * the sparks, and OnDestroyed then takes the siblings away.
 */
namespace Tarvimex.Game.Fight;

/// <summary>A pulsing ring of light on the ground, with sparks rising behind and before the figure while its side picks.</summary>
public sealed class TurnRing : Image
{
    private const float PulseSpeed = 1f / 3;
    private const float SmallestPulse = 0.75f;
    private const float RemovalSpeed = 0.5f;

    private ParticleEmitter[] _particles = [];

    public TurnRing()
        : base(Art.Get("turnRing")) => this.Sized(460, 2 * Below).CenteredAt(Anchor.Bottom, 0, 30);

    /// <summary>How far it reaches below the feet it is centred on, in the figure's units.</summary>
    public const float Below = 65;

    public void SetPulsAnimation()
    {
        StopAllRoutines();
        StartRoutine(Pulse());
    }

    /// <summary>
    /// The first emitter goes behind everything in the parent, while the second stays where it was
    /// added, in front of the figure.
    /// </summary>
    public void AddParticles(Color color)
    {
        Color = color.Lighter(0.25f);
        _particles = [Sparks(color, y: 60), Sparks(color, y: 0)];
        _particles[0].SendToBack();
    }

    /// <summary>
    /// The pulse has to stop first, or it would go on writing the scale that the shrinking writes.
    /// Shrinking starts from the present scale, so from 0.75 it takes 1.5 seconds.
    /// </summary>
    public void SetDestroyAnimation()
    {
        StopAllRoutines();
        Array.ForEach(_particles, sparks => sparks.Stop());
        if (IsShown)
            After(Resize(Scale.X, 0, RemovalSpeed), Destroy);
        else
            Destroy();
    }

    protected override void OnDestroyed() => Array.ForEach(_particles, sparks => sparks.Destroy());

    private ParticleEmitter Sparks(Color color, float y)
    {
        var effect = new ParticleEffect
        {
            StartColor = color.Lighter(0.3f),
            Rate = 9,
            Lifetime = (1, 1.8f),
            Size = (8, 20),
            Speed = (70, 160),
            Direction = (85, 95),
            EndScale = 0.3f,
        };
        return Parent!.Add(new ParticleEmitter(effect).Sized(360, 30).CenteredAt(Anchor.Bottom, 0, y).Set(sparks => sparks.Play()));
    }

    private IEnumerator<Wait> Pulse()
    {
        yield return Resize(0, 1, PulseSpeed);
        while (true)
        {
            yield return Resize(1, SmallestPulse, PulseSpeed);
            yield return Resize(SmallestPulse, 1, PulseSpeed);
        }
    }

    /// <summary>
    /// Turns a speed in scale per second into the tween's rate, so the time follows the distance:
    /// from 1 to 0.75 the rate is (1/3) / 0.25, or 0.75 seconds. The lower bound avoids dividing by
    /// zero when both scales are equal.
    /// </summary>
    private Wait Resize(float from, float to, float perSecond) =>
        Wait.Tween(perSecond / Math.Max(0.001f, Math.Abs(to - from)), t => Scale = new Vector2(float.Lerp(from, to, t)));
}
