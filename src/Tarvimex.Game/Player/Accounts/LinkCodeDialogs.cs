/*
 * Shows the two dialogs of linking by code. GetLinkCode asks the server for a code and offers it
 * for copying, while AskForCode takes a typed one and hands it to the caller's callback. Both
 * build their box through Show.
 */
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Player.Accounts;

/// <summary>The two ends of linking by code. A code gives its character away, so it is neither kept nor logged.</summary>
internal static class LinkCodeDialogs
{
    private static readonly Vector2 PictureSize = new(250);

    public static void GetLinkCode() => ConnectionController.Instance.GetLinkCode((answer, error) =>
    {
        if (error is not null)
        {
            Log.Info($"GetLinkCode error: {error}");
            return;
        }

        var code = answer.At(0).RequiredObject()["key"].Text() ?? "";
        // Only the label gets the escaped code. The clipboard gets it as received, so that it can
        // be pasted into the other dialog unchanged.
        Show(Texts.Format("linkCodeCopyTutorial", Markup.Escape(code)), "accountLinkingTutorial1", () =>
        {
            code.CopyToClipboard();
            QuickNotificationManager.Positive("gotLinkCode");
        });
    });

    public static void AskForCode(Action<string> confirm) =>
        Show(Texts.Get("linkCodePasteTutorial"), "accountLinkingTutorial2", ok: null)
            ?.SetUpWithInputField(InputFieldType.LinkCode, confirm);

    private static DialogBox? Show(string text, string picture, Action? ok)
    {
        var image = new DialogBoxImage(Art.Get(picture), PictureSize);
        return DialogBox.Create(Texts.Get("newAccountTitle"), text, new DialogBoxButton("OK", ok), image, closeButton: true);
    }
}
