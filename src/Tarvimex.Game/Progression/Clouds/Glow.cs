namespace Tarvimex.Game.Progression.Clouds;

/// <summary>A light that swells for a second and fades for another, turning all the while.</summary>
public sealed class Glow : Image
{
    private const float Seconds = 2;
    private const float DegreesPerSecond = 200;

    public Glow(string picture)
        : base(Art.Get(picture)) => Active = false;

    public void Play()
    {
        StopAllRoutines();
        Active = true;
        Tween(1 / Seconds, Shine, () => Active = false);
    }

    private void Shine(float t) => (Scale, Rotation) = (new Vector2(1 - Math.Abs((2 * t) - 1)), DegreesPerSecond * Seconds * t);
}
