using Tarvimex.Game.App;

namespace Tarvimex.Game.Social.Sharing;

/// <summary>Stands in for a link service: the link is the game's store page, with the inviter in its query.</summary>
public static class ReferralLink
{
    /// <summary>The first key's text around the player's link, or the second's when there is no link.</summary>
    public static string Message(string linkKey, string plainKey) =>
        Create() is { } link ? Texts.Format(linkKey, link) : Texts.Get(plainKey);

    private static string? Create()
    {
        var game = GameController.Instance;
        if (WebAddress.Parse(game.StoreUrl)?.Uri is not { } store)
            return null;

        Analytics.Report("ReferralLinkViewed", ("feature", "Referral"), ("channel", "NativeShare"));
        var separator = store.Query.Length == 0 ? '?' : '&';
        return $"{store.GetLeftPart(UriPartial.Query)}{separator}inviterId={Uri.EscapeDataString(game.MyPlayerContext.PlayerId)}";
    }
}
