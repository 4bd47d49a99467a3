namespace Tarvimex.Game.Fight;

/// <summary>Darkens the backdrop while a question is open. A fade that is interrupted goes on from where it was.</summary>
public sealed class ConcentrationPanel : Shape
{
    private const float MaximumAlpha = 0.7f;
    private const float Speed = 2.5f;

    private Routine? _lastRoutine;

    public ConcentrationPanel()
        : base(Theme.Ink) => this.Stretched().Opacity = 0;

    public void TimeToConcentrate() => FadeTo(MaximumAlpha);

    public void TimeToRelax() => FadeTo(0);

    private void FadeTo(float target)
    {
        var start = Opacity;
        _lastRoutine?.Stop();
        _lastRoutine = Tween(Speed, t => Opacity = float.Lerp(start, target, t));
    }
}
