using System.Net.Sockets;

namespace Tarvimex.Game.Network;

public enum ConnectionErrorEnum
{
    /// <summary>A host refused the connection, or TLS could not be set up for another reason than the certificate.</summary>
    ServerIsDown,

    /// <summary>No host could be reached at all.</summary>
    InternetAccebilityProblem,
    HandshakeFailed,
    HandshakeTimeout,
    PingingFailed,
    SocketDropped,

    /// <summary>The server was reached, but its certificate is revoked, expired, for another name or from no trusted root.</summary>
    CertificateRefused,
}

/// <summary>Why an attempt failed or a connection ended.</summary>
public sealed record ConnectionError(ConnectionErrorEnum Error, SocketError InternalSocketError = SocketError.Success)
{
    public override string ToString() => $"error: {Error}, internalSocketError: {InternalSocketError}";
}
