/*
 * Replaces the device's clipboard content with the string it is called on.
 */
namespace Tarvimex.Game.App.Helpers;

public static class ClipboardExtension
{
    public static void CopyToClipboard(this string text) => Application.Current.Platform.Device.Clipboard = text;
}
