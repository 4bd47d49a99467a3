/*
 * Simulates and draws short-lived particles, each frame in a fixed order. OnFrame first ages and
 * moves the living particles, drops the dead ones and only then emits, so a new particle is first
 * moved in the frame after its birth. Draw changes nothing and derives fade, size and angle from
 * each particle's age. Effect is read anew each time, so a replaced one also changes the gravity
 * and look of particles already under way.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>Sends out particles from anywhere in its rectangle. They fade in briefly, and out towards their end.</summary>
public sealed class ParticleEmitter(ParticleEffect effect) : Node
{
    private readonly List<Particle> _particles = [];
    private float _roundTime;
    /// <summary>
    /// Particles due but not yet sent out. The fraction carries over: at 30 a second and 1/60 s a
    /// frame, 0.5 is added each time and one leaves every second frame.
    /// </summary>
    private float _owed;

    public ParticleEffect Effect { get; set; } = effect;

    public bool IsPlaying { get; private set; }

    public void Play() => (IsPlaying, _roundTime) = (true, 0);

    /// <summary>Those under way live out their time.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnHidden() => _particles.Clear();

    protected override void OnFrame()
    {
        // Particle is a struct, so it must be changed by reference; the list may not grow or
        // shrink while its span is in use.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // Age is the share of the lifetime used up, from 0 to 1, not seconds.
            particle.Age += Time.Delta / particle.Lifetime;
            particle.Velocity += Effect.Gravity * Time.Delta;
            particle.Position += particle.Velocity * Time.Delta;
        }

        _particles.RemoveAll(static particle => particle.Age >= 1);
        if (IsPlaying)
            Emit();
    }

    protected internal override void Draw(Painter painter, SKRect bounds)
    {
        foreach (var particle in _particles)
        {
            // Full strength is reached at a tenth of the lifetime and lost over its last third:
            // age 0.05 gives 0.5, age 0.9 gives 0.3.
            var fade = Math.Min(1, Math.Min(particle.Age * 10, (1 - particle.Age) * 3));
            var color = Effect.StartColor.WithAlpha(Effect.StartColor.A * fade);
            var radius = particle.Size * float.Lerp(1, Effect.EndScale, particle.Age) / 2;
            painter.Canvas.Save();
            painter.Canvas.Translate(particle.Position.X, -particle.Position.Y);
            if (Effect.Sprite is { } sprite)
            {
                // Size is the sprite's width; the height follows its proportions.
                var halfHeight = radius * sprite.Height / sprite.Width;
                // Age times lifetime gives the seconds lived. The sign turns because the canvas
                // counts angles clockwise.
                painter.Canvas.RotateDegrees(-particle.Spin * particle.Age * particle.Lifetime);
                painter.DrawPicture(sprite, new SKRect(-radius, -halfHeight, radius, halfHeight), color);
            }
            else
            {
                painter.Canvas.DrawCircle(0, 0, radius, painter.Fill(color));
            }

            painter.Canvas.Restore();
        }
    }

    private static float Pick((float Min, float Max) range) =>
        float.Lerp(range.Min, range.Max, Application.Current.Platform.Random.NextSingle());

    private void Emit()
    {
        for (_owed += (Effect.Rate * Time.Delta) + (_roundTime == 0 ? Effect.Burst : 0); _owed >= 1; _owed--)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Effect.Direction)));
            _particles.Add(new Particle
            {
                Position = Rect.Min + (Size * new Vector2(Pick((0, 1)), Pick((0, 1)))),
                Velocity = new Vector2(cos, sin) * Pick(Effect.Speed),
                Lifetime = Pick(Effect.Lifetime),
                Size = Pick(Effect.Size),
                Spin = Pick(Effect.Spin),
            });
        }

        _roundTime += Time.Delta;
        // Back to exactly 0, which is what makes the next frame add the burst again.
        if (_roundTime >= Effect.Duration)
            (IsPlaying, _roundTime) = (Effect.Loops, 0);
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Spin;
    }
}
