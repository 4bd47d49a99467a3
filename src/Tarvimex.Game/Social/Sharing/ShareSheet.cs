namespace Tarvimex.Game.Social.Sharing;

/// <summary>Stands in for a phone's share sheet: the text goes to the clipboard, and a dialog says so and where the picture is.</summary>
public static class ShareSheet
{
    public static void Share(string text, string? pictureFile = null)
    {
        text.CopyToClipboard();
        var message = pictureFile is null ? Texts.Format("shareSheetText", text) : Texts.Format("shareSheetPicture", pictureFile);
        DialogBox.Create(Texts.Get("shareSheet"), message);
    }
}
