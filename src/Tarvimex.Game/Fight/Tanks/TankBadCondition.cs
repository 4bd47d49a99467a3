/*
 * Sets two plumes side by side, one lilac and one sand, which stay under a single switch and drift
 * roughly upwards as they grow.
 */
namespace Tarvimex.Game.Fight;

/// <summary>The smoke of a beaten tank.</summary>
public sealed class TankBadCondition : Node
{
    private readonly ParticleEmitter[] _smokes = [Plume(-185, Theme.Lilac), Plume(190, Theme.Sand)];

    public TankBadCondition() => this.Containing(_smokes);

    /// <summary>
    /// Smoke starts both plumes together, so the first can answer for the pair.
    /// </summary>
    public bool IsSmoking => _smokes[0].IsPlaying;

    public void Smoke() => Array.ForEach(_smokes, smoke => smoke.Play());

    private static ParticleEmitter Plume(float x, Color color) => new ParticleEmitter(new ParticleEffect
    {
        StartColor = color.WithAlpha(0.7f),
        Rate = 6,
        Lifetime = (1.3f, 1.9f),
        Size = (28, 46),
        Speed = (110, 170),
        Direction = (78, 102),
        EndScale = 2.4f,
    }).Sized(30).At(x, 0);
}
