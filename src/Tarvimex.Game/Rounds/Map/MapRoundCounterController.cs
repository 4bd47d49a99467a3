namespace Tarvimex.Game.Rounds.Map;

/// <summary>The tag that tells the step of the round, and how near an answer must be to count as a hit.</summary>
public sealed class MapRoundCounterController : Shape
{
    private const float CounterSize = 30;
    private const float CounterOffset = 0.1f;
    private const float BlinkingSpeed = 4;

    private readonly NumbersRoundCounterController _counters = new(CounterSize, CounterOffset);
    private readonly Label _accuracyText = Ui.Label().Colored(Color.White).Rich().Fitted();
    private readonly Stack _row;
    private Routine? _blinkingRoutine;

    public MapRoundCounterController()
        : base(Theme.Night, Round)
    {
        Height = 60;
        _row = Add(Ui.Row(20, _counters, _accuracyText).Padded(22).Fitted());
    }

    /// <param name="step">From 1. One that the round does not have counts as the nearest that it has.</param>
    /// <param name="thresholds">In kilometres, one for each step.</param>
    public void SetStep(int step, int[] thresholds)
    {
        Active = thresholds.Length > 0;
        if (!Active)
            return;

        step = Math.Clamp(step, 1, thresholds.Length);
        _counters.SetCounterController(step, thresholds.Length);
        _accuracyText.Text = $"{Markup.Sprite("accuracy")}{thresholds[step - 1]} {Texts.Get("km")}";
    }

    public void BlinkThreshold(int count)
    {
        _blinkingRoutine?.Stop();
        _blinkingRoutine = StartRoutine(Blinking.Steps(_accuracyText, count, BlinkingSpeed, finalOpacity: 1));
    }

    protected override void Arrange() => Width = _row.Width;
}
