/*
 * Makes particle nodes for the backgrounds, new ones on each call, which the caller places and
 * adds to its own node. Fire, ChemicalReaction and Snow come from Playing with their emitters
 * already started, while FlyingStars leaves the start of each emitter to a RandomPlayer.
 */
namespace Tarvimex.Game.Menu.MainScene.Decorations;

/// <summary>The particles of the main scene's backgrounds.</summary>
public static class Effects
{
    public static Node Fire() => Playing(new ParticleEffect
    {
        StartColor = Theme.Gold.WithAlpha(0.85f),
        Rate = 16,
        Lifetime = (0.8f, 1.5f),
        Size = (14, 38),
        Speed = (70, 130),
        Direction = (78, 102),
        EndScale = 0.15f,
    }).Sized(70, 16);

    /// <summary>
    /// With bursts, 12 particles at once join the steady rate of 3. An EndScale above 1 lets them
    /// grow as they rise, where Fire's shrink.
    /// </summary>
    public static Node ChemicalReaction(Color color, bool bursts) => Playing(new ParticleEffect
    {
        StartColor = color.Lighter(0.45f).WithAlpha(0.75f),
        Duration = 4,
        Rate = 3,
        Burst = bursts ? 12 : 0,
        Lifetime = (1.6f, 2.8f),
        Size = (10, 22),
        Speed = (35, 80),
        Direction = (70, 110),
        EndScale = 1.6f,
    }).Sized(16, 4);

    /// <summary>Shooting stars, from three stretches of sky that start out of step.</summary>
    public static Node FlyingStars()
    {
        var effect = new ParticleEffect
        {
            Sprite = Art.Get("spark"),
            StartColor = Theme.Honey,
            Duration = 2.5f,
            Burst = 1,
            Lifetime = (1.4f, 2.2f),
            Size = (30, 48),
            Speed = (200, 320),
            Direction = (195, 215),
            Spin = (90, 200),
            EndScale = 0.4f,
        };
        // The range gives -1, 0 and 1, so the centres lie at -400, 200 and 800; at 600 wide, the
        // stretches meet without a gap.
        return new Node(Enumerable.Range(-1, 3).Select(stretch =>
        {
            var stars = new ParticleEmitter(effect).Sized(600, 160).At(200 + (stretch * 600), 0);
            return stars.With(new RandomPlayer(stars));
        }));
    }

    /// <summary>
    /// As large as the picture in MainBackground, whose scenery node counts in that picture's
    /// pixels.
    /// </summary>
    public static Node Snow() => Playing(new ParticleEffect
    {
        StartColor = Color.White.WithAlpha(0.9f),
        Rate = 24,
        Lifetime = (4, 7),
        Size = (8, 18),
        Speed = (60, 120),
        Direction = (250, 280),
    }).Sized(2560, 1080).At(0, 200);

    private static ParticleEmitter Playing(ParticleEffect effect) => new ParticleEmitter(effect).Set(emitter => emitter.Play());
}
