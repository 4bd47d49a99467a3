using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Tarvimex.Engine;

/// <summary>What every secured connection of the program asks of the server's certificate.</summary>
public static class ServerCertificates
{
    /// <summary>
    /// The longest wait for the revocation lists of a chain, all of them together, well inside the limits that both ends put
    /// on a handshake: a list server that accepts and never answers would otherwise hold every connection until it failed.
    /// </summary>
    public static readonly TimeSpan ListPatience = TimeSpan.FromSeconds(3);

    /// <summary>The chain and the name, which the handshake checks by itself; revocation is <see cref="Judge"/>'s.</summary>
    /// <param name="trustedRoots">The roots to lead to, or none for the system's own.</param>
    public static X509ChainPolicy ChainPolicy(X509Certificate2Collection? trustedRoots)
    {
        var policy = new X509ChainPolicy { RevocationMode = X509RevocationMode.NoCheck };
        if (trustedRoots is not null)
        {
            policy.TrustMode = X509ChainTrustMode.CustomRootTrust;
            policy.CustomTrustStore.AddRange(trustedRoots);
        }

        return policy;
    }

    /// <summary>
    /// What is wrong with a certificate, given what the handshake found. One that a list names as revoked is refused. One
    /// whose lists cannot be fetched in time, or that names none, is judged by its chain and name alone, or a sound server
    /// could never be reached.
    /// </summary>
    public static SslPolicyErrors Judge(X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors, X509ChainPolicy policy)
    {
        if (errors != SslPolicyErrors.None || certificate is null)
            return errors;

        // Copies, as the handshake's own may be gone before a slow check ends.
        var leaf = X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        X509Certificate2[] issuers = chain is null
            ? []
            : [.. chain.ChainElements.Select(element => X509CertificateLoader.LoadCertificate(element.Certificate.RawData))];
        var online = Task.Run(() => IsRevoked(leaf, issuers, policy.Clone()));

        // The system fetches the lists in real time, each within the whole patience, so the wait for all is real time too.
        var settled = Task.WhenAny(online, Task.Delay(ListPatience, TimeProvider.System)).Result == online;
        return settled && online.Result ? SslPolicyErrors.RemoteCertificateChainErrors : SslPolicyErrors.None;
    }

    private static bool IsRevoked(X509Certificate2 leaf, X509Certificate2[] issuers, X509ChainPolicy policy)
    {
        policy.RevocationMode = X509RevocationMode.Online;
        policy.UrlRetrievalTimeout = ListPatience;
        policy.ExtraStore.AddRange(issuers);
        using var chain = new X509Chain { ChainPolicy = policy };
        try
        {
            chain.Build(leaf);
            return chain.ChainElements.Any(element =>
                element.ChainElementStatus.Any(status => status.Status == X509ChainStatusFlags.Revoked));
        }
        catch (CryptographicException)
        {
            // Unknown, which refuses nothing.
            return false;
        }
        finally
        {
            leaf.Dispose();
            Array.ForEach(issuers, issuer => issuer.Dispose());
        }
    }
}
