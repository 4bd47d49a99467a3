using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Tarvimex.Tests.Game.Network;

/// <summary>Where a certificate says its revocation status can be learnt.</summary>
internal enum RevocationList
{
    Served,

    /// <summary>On a loopback port that refuses every connection.</summary>
    Unreachable,

    /// <summary>On a loopback port that takes every connection and never answers.</summary>
    Silent,

    /// <summary>The certificate names no list.</summary>
    None,
}

/// <summary>A root that issues server certificates and serves its revocation list on loopback.</summary>
internal sealed class TestAuthority : IDisposable
{
    private static readonly HashAlgorithmName Hash = HashAlgorithmName.SHA256;

    // Certificates are checked against the system's clock, not the application's.
    private readonly DateTimeOffset _now = TimeProvider.System.GetUtcNow();
    private readonly CertificateRevocationListBuilder _revoked = new();
    private readonly TcpListener _web = new(IPAddress.Loopback, 0);
    private readonly Socket _refusing = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    // Its backlog takes the connections, and nothing ever reads them.
    private readonly Socket _silent = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public TestAuthority()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);

        // Revocation lists are cached on disk by issuer, so no two authorities share a name.
        var request = new CertificateRequest($"CN=Test root {Guid.NewGuid()}", key, Hash);
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForCertificateAuthority());
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, critical: false));
        Root = request.CreateSelfSigned(_now.AddDays(-9), _now.AddDays(9));
        _web.Start();
        _refusing.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _silent.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _silent.Listen();
        _web.AcceptTcpClientAsync().ContinueWith(client => ServeList(client.Result), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    public X509Certificate2 Root { get; }

    public X509Certificate2 Issue(string name, bool expired = false, RevocationList list = RevocationList.Served)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={name}", key, Hash);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName(name);
        request.CertificateExtensions.Add(names.Build());
        var listHost = list switch
        {
            RevocationList.Served => _web.LocalEndpoint,
            RevocationList.Silent => _silent.LocalEndPoint,
            _ => _refusing.LocalEndPoint,
        };
        if (list != RevocationList.None)
            request.CertificateExtensions.Add(CertificateRevocationListBuilder.BuildCrlDistributionPointExtension([$"http://{listHost}/root.crl"]));
        using var certificate = request.Create(Root, _now.AddDays(-2), _now.AddDays(expired ? -1 : 1), [1]);
        return certificate.CopyWithPrivateKey(key);
    }

    /// <summary>What a server sends besides its own certificate: the intermediate of <see cref="IssueThroughIntermediate"/>.</summary>
    public X509Certificate2Collection Intermediates { get; } = [];

    /// <summary>A certificate from an intermediate authority, both of whose lists are on the silent port.</summary>
    public X509Certificate2 IssueThroughIntermediate(string name)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN=Test intermediate {Guid.NewGuid()}", key, Hash);
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForCertificateAuthority());
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, critical: false));
        request.CertificateExtensions.Add(SilentList("intermediate"));
        using var issued = request.Create(Root, _now.AddDays(-5), _now.AddDays(5), [2]);
        using var intermediate = issued.CopyWithPrivateKey(key);
        Intermediates.Add(X509CertificateLoader.LoadCertificate(intermediate.RawData));

        using var leafKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var leaf = new CertificateRequest($"CN={name}", leafKey, Hash);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName(name);
        leaf.CertificateExtensions.Add(names.Build());
        leaf.CertificateExtensions.Add(SilentList("leaf"));
        using var certificate = leaf.Create(intermediate, _now.AddDays(-2), _now.AddDays(1), [3]);
        return certificate.CopyWithPrivateKey(leafKey);
    }

    public void Revoke(X509Certificate2 certificate) => _revoked.AddEntry(certificate, _now.AddHours(-2));

    public void Dispose()
    {
        _web.Dispose();
        _refusing.Dispose();
        _silent.Dispose();
        Root.Dispose();
        foreach (var intermediate in Intermediates)
            intermediate.Dispose();
    }

    private X509Extension SilentList(string name) =>
        CertificateRevocationListBuilder.BuildCrlDistributionPointExtension([$"http://{_silent.LocalEndPoint}/{name}.crl"]);

    private void ServeList(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        using var request = new StreamReader(stream);
        while (!string.IsNullOrEmpty(request.ReadLine()))
            continue;

        var list = _revoked.Build(Root, 1, _now.AddDays(1), Hash, thisUpdate: _now.AddHours(-1));
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {list.Length}\r\nConnection: close\r\n\r\n"));
        stream.Write(list);
    }
}
