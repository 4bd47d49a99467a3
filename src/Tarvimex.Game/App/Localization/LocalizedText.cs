/*
 * Shows the text of its key on the label, looking it up again when the key is set or TextLoaded is
 * raised.
 */
namespace Tarvimex.Game.App.Localization;

/// <summary>Keeps a label showing the text of one key.</summary>
public sealed class LocalizedText(Label label) : Behaviour
{
    public string Key
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    protected override void OnCreated() => LocalizationManager.Instance.TextLoaded += Show;

    /// <summary>
    /// The manager's event would otherwise keep this behaviour reachable and go on writing to its
    /// label.
    /// </summary>
    protected override void OnDestroyed() => LocalizationManager.Instance.TextLoaded -= Show;

    private void Show() => label.Text = Texts.Get(Key);
}
