using Tarvimex.Game.App.Loading;

namespace Tarvimex.Game.App;

/// <summary>
/// Tells the player once that the disk refuses the files that the game keeps, such as the settings and the chat's draft, for
/// as long as it goes on refusing them; the writer keeps what it could not write and writes it once there is room.
/// </summary>
internal sealed class UnwrittenFilesNotice
{
    private DialogBox? _dialog;

    public void Listen(Application application) =>
        application.Files.Refused += e => application.MainThread.Post(() => Tell(e));

    // A refusal that comes anew while the player has not yet closed the dialog about the last one is already told.
    private void Tell(Exception refusal)
    {
        Log.Error($"The disk refuses the game's files, which are kept until there is room: {refusal.Message}");
        if (_dialog is not { IsDestroyed: false })
            _dialog = DialogBox.Create(Texts.Get("notification"), Texts.Format("freeSpace", InstallRoom.KeptFilesMegabytes));
    }
}
