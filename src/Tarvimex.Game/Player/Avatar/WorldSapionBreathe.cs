namespace Tarvimex.Game.Player.Avatar;

/// <summary>Lets a crew member rise and fall. Each starts at a moment of its own, so that a crew is not in step.</summary>
public sealed class WorldSapionBreathe(SapionFigure figure) : Behaviour
{
    private const float BreatheSpeed = 0.8f;
    private const float LongestDelay = 2;
    private const float BodyShift = 10;
    private const float HeadShift = 14;

    // Seconds since the first breath; below zero while that is still to come.
    private float _time;

    public void StartBreathe() => _time = -Application.Current.Platform.Random.Between(0, LongestDelay);

    protected override void OnFrame()
    {
        _time += Time.Delta;
        var phase = Math.Max(0, _time) * BreatheSpeed % 2;
        var rise = Vector2.UnitY * (1 - Math.Abs(1 - phase));
        figure.Body.Lift = figure.LeftHand.Lift = figure.RightHand.Lift = figure.InWholePixels(rise * BodyShift);
        figure.Head.Lift = figure.Eyes.Lift = figure.Mouth.Lift = figure.InWholePixels(rise * HeadShift);
    }
}
