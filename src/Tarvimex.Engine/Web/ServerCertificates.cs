using System.Security.Cryptography.X509Certificates;

namespace Tarvimex.Engine;

/// <summary>What every secured connection of the program asks of the server's certificate.</summary>
public static class ServerCertificates
{
    /// <summary>
    /// The longest wait for a revocation list, well inside the limits that both ends put on a handshake: a list server that
    /// accepts and never answers would otherwise hold every connection until it failed.
    /// </summary>
    public static readonly TimeSpan ListPatience = TimeSpan.FromSeconds(3);

    /// <summary>
    /// A certificate that a list names as revoked is refused. One whose list cannot be fetched in time, or that names none,
    /// is judged by its chain and name alone, or a sound server could never be reached.
    /// </summary>
    /// <param name="trustedRoots">The roots to lead to, or none for the system's own.</param>
    public static X509ChainPolicy ChainPolicy(X509Certificate2Collection? trustedRoots)
    {
        var policy = new X509ChainPolicy
        {
            RevocationMode = X509RevocationMode.Online,
            UrlRetrievalTimeout = ListPatience,
            VerificationFlags = X509VerificationFlags.IgnoreEndRevocationUnknown
                | X509VerificationFlags.IgnoreCertificateAuthorityRevocationUnknown,
        };
        if (trustedRoots is not null)
        {
            policy.TrustMode = X509ChainTrustMode.CustomRootTrust;
            policy.CustomTrustStore.AddRange(trustedRoots);
        }

        return policy;
    }
}
