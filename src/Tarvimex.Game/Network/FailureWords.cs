namespace Tarvimex.Game.Network;

/// <summary>Why a request to an address failed, in the player's words.</summary>
public static class FailureWords
{
    /// <summary>"Trying the address: why it fails."</summary>
    public static string Trying(string url, WebFailure failure) => Texts.Format("tryingAddress", url, Why(failure));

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
}
