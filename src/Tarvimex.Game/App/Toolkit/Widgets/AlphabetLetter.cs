namespace Tarvimex.Game.App.Toolkit;

/// <summary>One letter of an alphabet bar. It acts for as long as the held pointer is on it, so sliding along the bar works.</summary>
public sealed class AlphabetLetter : Button
{
    private readonly Label _letterText = Ui.Label().Fitted();
    private char _letter;
    private Action<char>? _letterPressed;

    public AlphabetLetter() => this.Sized(48, 30).Add(_letterText);

    public void SetAlphabetLetter(char letter, Action<char> letterPressed) =>
        (_letter, _letterPressed, _letterText.Text) = (letter, letterPressed, letter.ToString());

    protected override void OnFrame()
    {
        var pointer = Input.Current.Pointer;
        _letterText.Color = IsHovered ? Theme.Blue : Theme.Muted;
        if (IsHovered && (pointer.IsHeld || pointer.WentDown))
            _letterPressed?.Invoke(_letter);
    }
}
