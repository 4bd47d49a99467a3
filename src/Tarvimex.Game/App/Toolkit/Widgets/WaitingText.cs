/*
 * Shows a line of text with dots that a routine rewrites endlessly. Show sets the text, makes the
 * node active and restarts that routine, while Arrange fits the pill to the text and puts the dots
 * at its end.
 */
namespace Tarvimex.Game.App.Toolkit;

/// <summary>A line on a glass pill, followed by dots that count up to three over and over. It starts hidden.</summary>
public sealed class WaitingText : Shape
{
    private const float DotSeconds = 0.3f;
    private const float SideRoom = 72;

    private static readonly string[] DotSteps = ["", ".", "..", "..."];

    private readonly Label _text;
    private readonly Label _dots;

    public WaitingText(float fontSize)
        : base(Theme.Ink, Round)
    {
        _text = Add(Ui.Label(size: fontSize).Colored(Color.White).Fitted(maxWidth: 1400).At(-fontSize / 4, 0));
        // The left pivot lets the dots grow to the right from the end of the text.
        _dots = Add(Ui.Label(size: fontSize).Colored(Color.White).Fitted().Set(dots => dots.Pivot = Anchor.Left));
        (Height, Active) = (fontSize * 2.3f, false);
    }

    public void Show(string text)
    {
        // Otherwise a second call would leave two loops writing the same label.
        StopAllRoutines();
        (_text.Text, Active) = (text, true);
        StartRoutine(AnimateDots());
    }

    protected override void Arrange()
    {
        // The dots are left out of the width, so the pill does not change size with each step.
        Width = _text.Width + (2 * SideRoom);
        _dots.X = _text.X + (_text.Width / 2);
    }

    private IEnumerator<Wait> AnimateDots()
    {
        for (var step = 0; ; step = (step + 1) % DotSteps.Length)
        {
            _dots.Text = DotSteps[step];
            yield return Wait.Seconds(DotSeconds);
        }
    }
}
