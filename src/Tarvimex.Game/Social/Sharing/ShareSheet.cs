namespace Tarvimex.Game.Social.Sharing;

/// <summary>Stands in for a phone's share sheet: the text goes to the clipboard, and a dialog says so and where the picture is.</summary>
public static class ShareSheet
{
    public static void Share(string text, string? pictureFile = null)
    {
        text.CopyToClipboard();
        var message = pictureFile is null
            ? Texts.Format("shareSheetText", text)
            : Texts.Format("shareSheetPicture", Path.GetFileName(pictureFile), Folder(pictureFile));
        DialogBox.Create(Texts.Get("shareSheet"), message);
    }

    /// <summary>The picture's folder, with the home folder as "~", so that the line stays short enough to read.</summary>
    public static string Folder(string pictureFile)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(pictureFile)) ?? "";
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile).TrimEnd(Path.DirectorySeparatorChar);
        return home.Length > 1 && (folder == home || folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            ? "~" + folder[home.Length..]
            : folder;
    }
}
