namespace Tarvimex.Game.Network;

/// <summary>Why a request to an address failed, in the player's words.</summary>
public static class FailureWords
{
    // An address is one word, which no line breaks; past this, only its host is shown, and the log has the rest.
    private const int LongestAddress = 64;

    /// <summary>"Trying the address: why it fails."</summary>
    public static string Trying(string url, WebFailure failure) => Texts.Format("tryingAddress", Shown(url), Why(failure));

    public static string Why(WebFailure failure) => Texts.Get(failure switch
    {
        WebFailure.Refused => "failureRefused",
        WebFailure.NoSuchHost => "failureNoSuchHost",
        WebFailure.TimedOut => "failureTimedOut",
        WebFailure.Unreadable or WebFailure.TooLarge => "failureUnreadable",
        WebFailure.Status => "failureStatus",
        WebFailure.Redirected => "failureRedirected",
        WebFailure.CertificateRefused => "failureCertificate",
        _ => "failureUnreachable",
    });

    private static string Shown(string url) =>
        url.Length > LongestAddress && Uri.TryCreate(url, UriKind.Absolute, out var uri) ? $"{uri.GetLeftPart(UriPartial.Authority)}/…" : url;
}
