namespace Tarvimex.Game.App.Toolkit;

/// <summary>Types out the text that its label holds, a character at a time.</summary>
public sealed class TextTyper(Label text, float typingLetterDelay = 0.03f) : Behaviour
{
    private Routine? _typing;

    public void Type()
    {
        _typing?.Stop();
        _typing = StartRoutine(TypeOut(text.Text));
    }

    private IEnumerator<Wait> TypeOut(string fullText)
    {
        for (var length = 0; length <= fullText.Length; length++)
        {
            text.Text = fullText[..length];
            yield return Wait.Seconds(typingLetterDelay);
        }
    }
}
