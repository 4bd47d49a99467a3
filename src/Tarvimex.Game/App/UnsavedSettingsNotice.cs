namespace Tarvimex.Game.App;

/// <summary>Tells the player that the settings could not be saved, once for as long as the dialog is open.</summary>
internal sealed class UnsavedSettingsNotice
{
    // What settings take, with room to spare.
    private const int NeededMegabytes = 1;

    private DialogBox? _dialog;

    public void Listen(Application application) =>
        application.Settings.SaveFailed += _ => application.MainThread.Post(Tell);

    private void Tell()
    {
        if (_dialog is not { IsDestroyed: false })
            _dialog = DialogBox.Create(Texts.Get("notification"), Texts.Format("freeSpace", NeededMegabytes));
    }
}
