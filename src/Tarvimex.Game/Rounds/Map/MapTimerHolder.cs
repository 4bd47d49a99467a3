using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds.Map;

/// <summary>Slides the countdown off the bottom of the screen while the results are shown, and back for the next question.</summary>
public sealed class MapTimerHolder : Node
{
    private const float SlideSpeed = 4;
    private const float HiddenY = -220;

    private Routine? _sliding;

    public MapTimerHolder() => this.Stretched().Add(Timer);

    public RoundTimer Timer { get; } = new RoundTimer().At(Anchor.BottomLeft, Theme.Margin, Theme.Margin);

    public void Show() => SlideTo(0);

    public void Hide() => SlideTo(HiddenY);

    private void SlideTo(float target)
    {
        var start = Y;
        _sliding?.Stop();
        _sliding = Tween(SlideSpeed, t => Y = float.Lerp(start, target, Ease.InOut(t)));
    }
}
