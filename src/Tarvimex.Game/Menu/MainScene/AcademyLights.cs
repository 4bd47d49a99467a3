/*
 * Turns a count into two stages of decoration, a pair of gold icons and, above a higher threshold,
 * a particle emitter. Show sets both from the count alone, so it can be called again whether the
 * count has risen or fallen.
 */
namespace Tarvimex.Game.Menu.MainScene;

/// <summary>Lights up the academy's button as scrolls pile up.</summary>
public sealed class AcademyLights : Node
{
    private const int LightsFrom = 2;
    private const int SparksFrom = 4;

    private readonly Node _lights = Ui.Layer(Light(-58, 2), Light(58, -2));
    private readonly ParticleEmitter _sparks = new ParticleEmitter(new ParticleEffect
    {
        Sprite = Art.Get("spark"),
        StartColor = Theme.Gold,
        Rate = 5,
        Lifetime = (1, 1.6f),
        Size = (20, 34),
        Speed = (30, 60),
        Direction = (50, 130),
        Spin = (-90, 90),
    }).Sized(120, 40).At(0, 40);

    public AcademyLights() => this.Stretched().Containing(_lights, _sparks);

    public void Show(int readyScrolls)
    {
        // With 1 both are off, with 2 or 3 only the icons show, from 4 the sparks play too.
        _lights.Active = readyScrolls >= LightsFrom;
        if (readyScrolls >= SparksFrom)
            _sparks.Play();
        else
            _sparks.Stop();
    }

    private static Image Light(float x, float y) => Ui.Icon("spark", 34).Colored(Theme.Gold).At(x, y);
}
