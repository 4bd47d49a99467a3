namespace Tarvimex.Game.Network.JSTP;

/// <summary>The server to reach.</summary>
public sealed class Configuration
{
    public Configuration(string[] hosts, int port) => (Hosts, Port) = (hosts, port);

    public Configuration(string[] hosts, int port, bool useTls, string? serverCertificateName, bool validateServerCertificate)
        : this(hosts, port)
    {
        if (useTls && string.IsNullOrEmpty(serverCertificateName))
            throw new ArgumentException("If useTls is true serverCertificateName is necessary");

        UseTls = useTls;
        ServerCertificateName = serverCertificateName;
        ValidateServerCertificate = validateServerCertificate;
    }

    /// <summary>Tried in order.</summary>
    public string[] Hosts { get; }

    public int Port { get; }

    public bool UseTls { get; }

    public string? ServerCertificateName { get; }

    /// <summary>What the configuration's source asked for. The certificate is validated either way.</summary>
    public bool ValidateServerCertificate { get; }
}
