/*
 * Lays out a display, ten digit keys, backspace and confirm on a grid of six columns and three
 * rows, and keeps the typed number only as the display's text. Keyboard input is turned into
 * clicks on the same keys, so both ways of typing share one path. Digits and erasures end in Edit,
 * which changes the text and raises Typed, while confirm raises Confirmed with the current value.
 */
using System.Globalization;

namespace Tarvimex.Game.Rounds;

/// <summary>Types a whole number of up to nine digits, by taps or on the keyboard, while it is shown and interactable.</summary>
public sealed class Keypad : Node
{
    /// <summary>
    /// The largest entry, 999999999, fits an int. A tenth digit could overflow, and Value would
    /// then fall back to 0.
    /// </summary>
    private const int MaxDigits = 9;
    private const float Gap = 16;
    /// <summary>
    /// Six keys and the five gaps between them fill the card's width exactly.
    /// </summary>
    private const float KeyWidth = (QuestionController.CardWidth - (5 * Gap)) / 6;
    private const float KeyHeight = 102;

    private readonly Label _myAnswerText = Ui.Label(size: 64).Colored(Color.White).Stretched();
    private readonly Label _hint = Ui.Text("numberRoundHint").Colored(Theme.Lilac).Stretched();
    private readonly ActionButton[] _digits;
    private readonly ActionButton _backspace;
    private readonly ActionButton _confirm;

    public Keypad()
    {
        var display = new Shape(Theme.Ink, Theme.Radius) { BorderWidth = 4, BorderColor = Theme.Dusk };
        Place(display.Containing(_hint, _myAnswerText), column: 0, row: 0, columns: 5);
        // Must stay in the order 0 to 9, as OnFrame finds a key by its digit's value.
        _digits = [.. "0123456789".Select(DigitKey)];
        _backspace = Place(IconKey("backspace", Theme.Red, 60), column: 5, row: 0).OnClick(Backspace);
        _confirm = Place(IconKey("check", Theme.Green, 80), column: 5, row: 1, rows: 2).Named("confirm");
        _confirm.Clicked += () => Confirmed?.Invoke(Value);
        this.Sized(QuestionController.CardWidth, Span(KeyHeight, 3));
    }

    /// <summary>After every digit and every erasure, even one that changed nothing.</summary>
    public event Action<int>? Typed;

    public event Action<int>? Confirmed;

    /// <summary>
    /// An empty display gives 0, so listeners cannot tell it from a typed zero.
    /// </summary>
    private int Value => int.TryParse(_myAnswerText.Text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// Bypasses Edit, so Typed is not raised.
    /// </summary>
    public void Clear() => _myAnswerText.Text = "";

    protected override void OnFrame()
    {
        if (!IsInteractable)
            return;

        var input = Input.Current;
        foreach (var typed in input.TypedText)
        {
            // ASCII only: digits of other scripts would give an index outside the array.
            if (char.IsAsciiDigit(typed))
                Press(_digits[typed - '0'], $"{typed}");
        }

        if (input.WentDown(Key.Backspace))
            Press(_backspace, "backspace");
        // Comes last, so digits typed in the same frame are clicked before the confirm key.
        if (input.WentDown(Key.Enter))
            Press(_confirm, "return");
    }

    protected override void Arrange() => _hint.Active = _myAnswerText.Text.Length == 0 && !Grey;

    /// <summary>
    /// The length of several cells with the gaps between them but none after the last: three rows
    /// take 3 * 118 - 16 = 338.
    /// </summary>
    private static float Span(float cell, int cells) => (cells * (cell + Gap)) - Gap;

    private static void Press(PressButton key, string name)
    {
        Log.Info($"{name} pressed");
        key.Bubble.ForceBubbleEffect();
        key.Click();
    }

    private static ActionButton IconKey(string icon, Color color, float iconSize)
    {
        var key = new ActionButton(color).Named(icon);
        key.Label.Active = false;
        key.Icon.Sized(iconSize);
        key.SetIcon(Art.Get(icon));
        return key;
    }

    // Two rows in the keyboard's order: 1 to 5, then 6 to 9 and 0.
    private ActionButton DigitKey(char digit)
    {
        var key = new ActionButton(Theme.Paper, $"{digit}").Named($"digit{digit}").OnClick(() => ClickNumber(digit));
        key.Label.FontSize = Theme.TitleFont;
        // For 1 this gives 10 % 10 = 0, the first place; for 6 it gives 5, the start of the second
        // row; for 0 it gives 9, the last. The display holds row 0, hence row + 1 below.
        var (row, column) = Math.DivRem((digit - '0' + 9) % 10, 5);
        return Place(key, column, row + 1);
    }

    private T Place<T>(T node, int column, int row, int columns = 1, int rows = 1) where T : Node
    {
        var size = new Vector2(Span(KeyWidth, columns), Span(KeyHeight, rows));
        // Rows count downwards but the anchor's offset grows upwards, so the height is negated
        // below. The confirm key, two rows high from row 1, has its centre at 118 + 220 / 2 = 228
        // down.
        var center = new Vector2(column * (KeyWidth + Gap), row * (KeyHeight + Gap)) + (size / 2);
        return Add(node.Sized(size.X, size.Y).CenteredAt(Anchor.TopLeft, center.X, -center.Y));
    }

    /// <summary>
    /// Leading zeros are kept and count towards the limit: 007 shows as typed and has the value 7.
    /// </summary>
    private void ClickNumber(char digit) =>
        Edit(_myAnswerText.Text.Length < MaxDigits ? _myAnswerText.Text + digit : _myAnswerText.Text);

    /// <summary>
    /// Turns 42 into 4. Empty text does not match the pattern and stays empty.
    /// </summary>
    private void Backspace() => Edit(_myAnswerText.Text is [.. var rest, _] ? rest : "");

    private void Edit(string number)
    {
        _myAnswerText.Text = number;
        Typed?.Invoke(Value);
    }
}
