namespace Tarvimex.Game.Player.Gauge;

/// <summary>What stirs in an orb: bubbles rise in the plain kinds of energy, sparks circle in the better ones.</summary>
public sealed class EnergyParticles : Node
{
    private const int RisingCount = 5;
    private const float RisingSpeed = 30;
    private const float RisingRange = 60;
    private const int OrbitingCount = 10;
    private const float SpawnDelay = 0.6f;

    private EnergyType? _type;

    /// <summary>The level that they stay under, from 0 to 1.</summary>
    public float Fill { get; set; }

    public void Show(EnergyType type) => _type = type;

    protected override void OnShown() => StartRoutine(Populate());

    private static float Between(float min, float max) => float.Lerp(min, max, Application.Current.Platform.Random.NextSingle());

    private IEnumerator<Wait> Populate()
    {
        DestroyChildren();
        var populated = _type;
        while (true)
        {
            if (populated != _type)
                DestroyChildren();
            populated = _type;
            Spawn();
            yield return Wait.Seconds(SpawnDelay);
        }
    }

    private void Spawn()
    {
        switch (_type)
        {
            case EnergyType.YELLOW or EnergyType.GREEN when Children.Count < RisingCount && Fill > 0.3f:
                Launch(Ui.Pill(Color.White.WithAlpha(0.7f)).Sized(16), Rise);
                break;
            case EnergyType.BLUE or EnergyType.PURPLE when Children.Count < OrbitingCount && Fill > 0.5f:
            case EnergyType.INFINITE when Children.Count == 0:
                Launch(Ui.Icon("spark", 26), Orbit);
                break;
        }
    }

    private void Launch(Node particle, Func<Node, IEnumerator<Wait>> ride) => Add(particle).StartRoutine(ride(particle));

    private IEnumerator<Wait> Rise(Node bubble)
    {
        while (true)
        {
            bubble.At(Between(-RisingRange, RisingRange), Between(-5, 5) - RisingRange);
            do
            {
                bubble.Y += RisingSpeed * Time.Delta;
                bubble.Opacity = Fill > 0.3f ? 1 : 0;
                yield return Wait.NextFrame;
            }
            while (bubble.Y <= Math.Min(RisingRange, (Fill - 0.5f) * EnergyOrb.Diameter));
        }
    }

    private IEnumerator<Wait> Orbit(Node spark)
    {
        var (radius, angle, direction) = (Between(40, 80), 1.5f * MathF.PI, Between(-1, 1) < 0 ? -1 : 1);
        var (speed, acceleration) = (Between(0.8f, 1.2f), -0.5f);
        while (true)
        {
            var (sin, cos) = MathF.SinCos(angle);
            spark.At(radius * cos, radius * sin);
            if (sin + 1 > 2 * Fill)
                direction = cos > 0 ? -1 : 1;
            if (speed is < 0.8f or > 1.2f)
                acceleration = speed < 1 ? 0.5f : -0.5f;

            speed += acceleration * Time.Delta;
            angle += direction * speed * Time.Delta;
            yield return Wait.NextFrame;
        }
    }
}
