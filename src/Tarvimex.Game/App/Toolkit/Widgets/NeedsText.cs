namespace Tarvimex.Game.App.Toolkit;

/// <summary>Keeps its button out of reach while a field holds nothing worth sending, however the text got there.</summary>
public sealed class NeedsText(InputField field) : Behaviour
{
    private string? _checked;

    protected override void OnFrame()
    {
        // A field's text is a new string after each change, so the same one needs no second look.
        if (ReferenceEquals(field.Text, _checked))
            return;

        _checked = field.Text;
        Node.Interactable = !_checked.IsBlank();
    }
}
