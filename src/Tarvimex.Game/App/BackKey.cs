/*
 * Opens a quit dialog on Escape, whose yes button disconnects and then quits.
 */
using Tarvimex.Game.Network;

namespace Tarvimex.Game.App;

/// <summary>Answers the back key by asking whether to quit.</summary>
public sealed class BackKey : Behaviour
{
    private DialogBox? _quitDialog;

    protected override void OnFrame()
    {
        // The field keeps a closed dialog, so IsDestroyed decides: one still standing blocks a
        // second, a destroyed one lets the key ask again.
        if (!Input.Current.WentDown(Key.Escape) || _quitDialog is { IsDestroyed: false })
            return;

        _quitDialog = DialogBox.Create(
            Texts.Get("notification"),
            Texts.Get("confirmQuit"),
            Prompt.Button("yes", Quit),
            new DialogBoxButton(Texts.Get("no"), ButtonColor: DialogBoxButtonColor.Red),
            closeButton: true);
    }

    private static void Quit()
    {
        ConnectionController.Instance.Disconnect();
        Application.Current.Quit();
    }
}
