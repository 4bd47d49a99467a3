using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Game.App.Toolkit;

/// <summary>Covers the game as an outside service would, above even the input blocker, and says that it only stands in for one.</summary>
public sealed class StandInWindow : Node
{
    private readonly WindowFrame _frame;
    private readonly Action _closed;

    /// <param name="closed">Runs once, whichever way it went.</param>
    public StandInWindow(string titleKey, string noteKey, Node content, Action closed)
    {
        var note = Ui.Paragraph(size: Theme.SmallFont).Localized(noteKey).Colored(Theme.Muted).AlongBottom(76);
        _frame = Ui.Window(titleKey, 1080, 840, content.Stretched(bottom: 92), note);
        _frame.CloseButton.Clicked += Close;
        (_closed, CatchesInput) = (closed, true);
        this.Stretched().Containing(new Shape(Theme.Veil).Stretched(), _frame);
    }

    public void Open()
    {
        Stage.Current.Overlays.Add(this);
        _frame.PopIn();
    }

    public void Close()
    {
        if (!Interactable)
            return;

        Interactable = false;
        _frame.PopOut(() =>
        {
            Destroy();
            _closed();
        });
    }

    // A fight that begins underneath does not wait.
    protected override void OnFrame()
    {
        if (SceneLoader.CurrentScene == KVScene.Fight)
            Close();
    }
}
