namespace Tarvimex.Game.App.Toolkit;

/// <summary>
/// Opens pages in the system's browser and mail in its mail program. Where none could be started, the player is told, and the
/// address is on the clipboard to be opened by hand.
/// </summary>
public static class WebPages
{
    private static IDevice Device => Application.Current.Platform.Device;

    /// <summary>Opens a link that came from outside, if it is a web address.</summary>
    public static void Open(string? link)
    {
        if (WebAddress.Parse(link) is { } page)
            Open(page);
        else
            Log.Warning("A link that is no web address was not opened.");
    }

    public static void Open(WebAddress page)
    {
        var address = page.ToString();
        Device.Open(page, () => TellUnopened("linkNotOpenedText", address));
    }

    public static void Compose(MailDraft mail) => Device.Compose(mail, () => TellUnopened("mailNotOpenedText", mail.To));

    private static void TellUnopened(string textKey, string address)
    {
        address.CopyToClipboard();
        DialogBox.Create(Texts.Get("linkNotOpened"), Texts.Format(textKey, Markup.Escape(address)));
    }
}
