/*
 * Brings the data files up to date as one step of the loading run. CheckForUpdates sends a digest
 * per known file, and the reply either names a new version, which holds the player at a dialog, or
 * carries the texts of files to replace. The files are written only if the disk has room, and the
 * run moves on only after the last one is written. Every dialog for lack of room leads back to
 * CheckForUpdates, which computes the digests afresh.
 */
using System.Text;
using System.Text.Json;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.App.Loading;

/// <summary>Shows the server the digest of each data file, and writes the files that it sends back.</summary>
public sealed class UpdateCheck(LoadingRun run, GameConfiguration configuration)
{
    public void CheckForUpdates()
    {
        Log.Info("LoadingComponent: CheckForUpdates()");
        var request = new JsonObject
        {
            ["deviceType"] = Utilities.GetDevicePlatform(),
            ["version"] = configuration.DemoVersion ? "trial" : configuration.Version,
        };
        foreach (var (key, extension) in FileExtensionResolver.FileExtention)
        {
            var digest = Utilities.CalculateSHA(Application.Current.DataPath(key + extension));
            // "Server" is cut from the key, so a key "abcServer" is sent as "abcChecksum". A null
            // digest goes out as an empty string.
            request[$"{key.Replace("Server", "")}Checksum"] = digest ?? "";
        }

        Log.Info($"LoadingComponent: {JSTP.PayloadSummary.Of(request)}");
        ConnectionController.Instance.CheckForUpdates(request, run.Expecting(CheckForUpdatesResult, retry: CheckForUpdates));
    }

    /// <summary>
    /// Returning true tells Expecting that the reply was dealt with, even where only a dialog was
    /// shown. False would make it put up its own connection error as well.
    /// </summary>
    private bool CheckForUpdatesResult(JsonObject reply)
    {
        Log.Info($"LoadingComponent: CheckForUpdates({JSTP.PayloadSummary.Of(reply)})");
        // A version in the reply takes precedence: files in the same reply are not looked at, and
        // the run does not advance.
        if (reply["version"] is { } version)
        {
            NewVersionAvailable(version.ToString());
            return true;
        }

        // Members with unknown names or values other than strings are dropped. So the extension
        // lookup below finds every key, and the reply cannot name a file outside the table.
        var files = reply
            .Where(member => FileExtensionResolver.FileExtention.ContainsKey(member.Key)
                && member.Value?.GetValueKind() == JsonValueKind.String)
            .Select(member => (member.Key, Text: member.Value!.GetValue<string>()))
            .ToArray();
        // Sizes are counted in UTF-8 bytes, since a Cyrillic letter is one char but two bytes. The
        // cast makes the sum a long, so large replies do not overflow an int.
        var needed = InstallRoom.Megabytes(files.Sum(file => (long)Encoding.UTF8.GetByteCount(file.Text)));
        if (!InstallRoom.IsThere(needed))
        {
            Log.Error($"LoadingComponent: {needed} MB are needed, and the disk has less.");
            TellNoRoom(needed);
            return true;
        }

        try
        {
            foreach (var (key, text) in files)
            {
                Log.Info($"New item: {key}");
                Utilities.SaveInFile(key + FileExtensionResolver.FileExtention[key], text);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Most likely a full disk. What was written counts: its digest says so at the next try.
            Log.Error($"LoadingComponent: the data files cannot be written: {e.Message}");
            // Files written before the failure stay in place, so the next request carries their
            // new digests.
            TellNoRoom(needed);
            return true;
        }

        // Reached also when the reply holds no usable file, which leaves the data as it is.
        run.NextStep();
        return true;
    }

    private void TellNoRoom(int megabytes)
    {
        var retry = Prompt.Button("tryAgain", CheckForUpdates);
        run.Keep(DialogBox.Create(Texts.Get("downloadingError"), Texts.Format("freeSpace", megabytes), retry, closeButton: false));
    }

    private void NewVersionAvailable(string version)
    {
        Log.Info($"LoadingComponent: NewVersionAvailable({version})");
        // The version comes from the server and is escaped so that it shows as plain text instead
        // of being read as markup.
        var text = Texts.Format("newVersionAvailable", Markup.Escape(version));
        run.Keep(DialogBox.Create(Texts.Get("notification"), text, Prompt.Button("update", Update), closeButton: false));

        // The game stays on screen beside the browser, and without the dialog it would seem to load for ever.
        void Update()
        {
            if (WebAddress.Parse(configuration.StoreUrl) is { } store)
                WebPages.Open(store);
            // The dialog is shown again even when the store address cannot be parsed, so the
            // player stays at this step.
            NewVersionAvailable(version);
        }
    }
}
