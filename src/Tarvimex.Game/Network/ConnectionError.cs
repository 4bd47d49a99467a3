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
    /// <summary>The peer answered, or hung up, with nothing that the game could read as a handshake.</summary>
    public bool Unreadable { get; init; }

    /// <summary>Why, in the kinds that downloads are told by too.</summary>
    public WebFailure Failure => this switch
    {
        { Error: ConnectionErrorEnum.ServerIsDown } => WebFailure.Refused,
        { Error: ConnectionErrorEnum.CertificateRefused } => WebFailure.CertificateRefused,
        { Error: ConnectionErrorEnum.HandshakeFailed } or { Unreadable: true } => WebFailure.Unreadable,
        { Error: ConnectionErrorEnum.HandshakeTimeout } => WebFailure.TimedOut,
        { InternalSocketError: SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain } => WebFailure.NoSuchHost,
        { InternalSocketError: SocketError.TimedOut } => WebFailure.TimedOut,
        _ => WebFailure.Unreachable,
    };

    public override string ToString() => $"error: {Error}, internalSocketError: {InternalSocketError}";
}
