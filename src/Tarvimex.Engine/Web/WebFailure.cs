namespace Tarvimex.Engine;

/// <summary>Why a request gave no body, in the kinds that a player is told apart.</summary>
public enum WebFailure
{
    None,

    /// <summary>Nothing listens at the address: the host said so.</summary>
    Refused,

    /// <summary>The host's name is known to no name server.</summary>
    NoSuchHost,

    /// <summary>No answer came in time, or it stopped coming.</summary>
    TimedOut,

    /// <summary>The host could not be reached at all, or the connection broke.</summary>
    Unreachable,

    /// <summary>Something answered, but not in HTTP, or not with what was asked for.</summary>
    Unreadable,

    /// <summary>The server answered with an HTTP error.</summary>
    Status,

    /// <summary>The server sent the request on more often than is followed, or where it is not followed.</summary>
    Redirected,

    /// <summary>The body is larger than the caller takes.</summary>
    TooLarge,

    /// <summary>The caller has no room for the body that the server announced.</summary>
    NoRoom,

    /// <summary>The server's certificate was turned down.</summary>
    CertificateRefused,

    /// <summary>The address is not an http or https one.</summary>
    BadAddress,
}
