namespace Tarvimex.Engine;

public static class Browser
{
    /// <summary>Opens a link that came from outside, if it is a web address.</summary>
    public static void Open(string? link)
    {
        if (WebAddress.Parse(link) is { } page)
            Application.Current.Platform.Device.Open(page);
        else
            Log.Warning("A link that is no web address was not opened.");
    }
}
