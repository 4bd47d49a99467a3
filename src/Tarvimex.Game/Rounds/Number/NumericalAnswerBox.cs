using System.Globalization;

namespace Tarvimex.Game.Rounds;

/// <summary>A number on a raised plate: someone's answer, a team's average or the correct answer.</summary>
public sealed class NumericalAnswerBox : Node
{
    private const float MoveSpeed = 3.5f;
    private const float AnswerChangingSpeed = 1;
    private const float BlinkSpeed = 6;
    private const float CountingDelay = 1;
    private const float CaptionHeight = 36;
    private const float CaptionTop = 10;

    // A line's height for each unit of the font's size.
    private const float LineShare = 1.4f;

    // Above the smallest size, because the round is drawn smaller where the canvas is only 900 high (down to about 0.9).
    private const float CaptionFont = Theme.SmallestFont + 4;

    private static readonly Color Precise = new(0.99f, 0.86f, 0.08f);

    private readonly Shape _winnerPlate;

    public NumericalAnswerBox(Vector2 size, Color rim, string? captionKey = null)
    {
        _winnerPlate = Plate(Theme.Green, rim).Hidden();
        // A caption takes the plate's top, and the number the rest below it, at a size whose line fits there.
        var top = captionKey is null ? 4 : CaptionTop + CaptionHeight + 2;
        var font = Math.Min(Math.Clamp(size.Y * 0.42f, Theme.BodyFont, 72), (size.Y - top - 4 - Theme.Lip) / LineShare);
        Answer = Ui.Label(size: font).Colored(Color.White);
        Answer.Stretched(10, top, 10, 4 + Theme.Lip);
        this.Sized(size.X, size.Y).Containing(Plate(Theme.Ink, rim), _winnerPlate, Answer);
        if (captionKey is not null)
            Add(Ui.Text(captionKey, CaptionFont).Colored(Theme.Paper).AlongTop(CaptionHeight, below: CaptionTop, sides: 10));
    }

    public Label Answer { get; }

    public double Value { get; private set; }

    /// <summary>A whole number is shown without decimals, any other with one.</summary>
    public void SetAnswer(double value) => Show(value, double.IsInteger(value) ? "0" : "0.0");

    public void MarkPrecise() => Answer.Color = Precise;

    public void Move(Vector2 start, Vector2 end) =>
        Tween(MoveSpeed, t => (Position, Opacity) = (Vector2.Lerp(start, end, t), Math.Min(1, 2 * t)));

    public void CountTo(double value) => After(CountingDelay, () =>
    {
        var start = Value;
        Tween(AnswerChangingSpeed, t => Show(double.Lerp(start, value, t), "0.0"), () => SetAnswer(value));
    });

    public void ShowAsWinner()
    {
        _winnerPlate.Active = true;
        StartRoutine(Blink());
    }

    private static Shape Plate(Color color, Color rim) =>
        new Shape(color, Theme.Radius) { Lip = Theme.Lip, LipColor = Theme.LipOf(rim), BorderWidth = 5, BorderColor = rim }
            .Stretched();

    private void Show(double value, string format) =>
        (Value, Answer.Text) = (value, value.ToString(format, CultureInfo.InvariantCulture));

    private IEnumerator<Wait> Blink()
    {
        for (var i = 0; i < 2; i++)
        {
            yield return Wait.Tween(BlinkSpeed, t => _winnerPlate.Opacity = 1 - t);
            yield return Wait.Tween(BlinkSpeed, t => _winnerPlate.Opacity = t);
        }
    }
}
