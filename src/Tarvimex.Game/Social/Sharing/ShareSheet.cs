using System.Globalization;

namespace Tarvimex.Game.Social.Sharing;

/// <summary>Stands in for a phone's share sheet: the text goes to the clipboard, a picture to a file, and a dialog says so.</summary>
public static class ShareSheet
{
    private const string PicturesFolder = "shared";

    public static void Share(string text, Sprite? picture = null)
    {
        text.CopyToClipboard();
        var message = picture is null ? Texts.Format("shareSheetText", text) : Save(picture);
        DialogBox.Create(Texts.Get("shareSheet"), message);
    }

    /// <returns>What to tell the player.</returns>
    private static string Save(Sprite picture)
    {
        var application = Application.Current;
        var folder = Path.Combine(application.Platform.DataFolder, PicturesFolder);
        var name = application.Clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"{name}.png");
        try
        {
            PrivateFiles.CreateFolder(folder);
            PrivateFiles.Replace(path, picture.EncodePng());
            return Texts.Format("shareSheetPicture", path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The shared picture was not saved: {error.Message}");
            return Texts.Get("shareSheetPictureFailed");
        }
    }
}
