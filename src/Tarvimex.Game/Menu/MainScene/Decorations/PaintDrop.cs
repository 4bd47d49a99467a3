/*
 * Lets a drop fall to this node's origin again and again, with a splash at each landing. Drip
 * makes the drop and the splash once and reuses them for every fall.
 */
namespace Tarvimex.Game.Menu.MainScene.Decorations;

/// <summary>Paint that drips from the ceiling and splashes where this node stands.</summary>
/// <param name="period">Seconds from one drop to the next.</param>
public sealed class PaintDrop(Color color, float period) : Node
{
    private const float Ceiling = 960;
    private const float FallSeconds = 1.1f;

    protected override void OnStarted() => StartRoutine(Drip());

    private IEnumerator<Wait> Drip()
    {
        var drop = Add(Ui.Icon("paintDrop", 34).Colored(color).Hidden());
        var splash = Add(new ParticleEmitter(new ParticleEffect
        {
            StartColor = color,
            Loops = false,
            Burst = 8,
            Lifetime = (0.4f, 0.55f),
            Size = (8, 16),
            Speed = (140, 240),
            Direction = (40, 140),
            Gravity = new Vector2(0, -800),
        }));

        while (true)
        {
            // The fall is part of the period: a period of 3 waits 1.9 seconds and falls for 1.1.
            yield return Wait.Seconds(period - FallSeconds);
            drop.Active = true;
            // Falls faster and faster: 960 at the start, 720 at half time, 0 at the end.
            yield return Wait.Tween(1 / FallSeconds, t => drop.Y = Ceiling * (1 - (t * t)));
            drop.Active = false;
            splash.Play();
        }
    }
}
