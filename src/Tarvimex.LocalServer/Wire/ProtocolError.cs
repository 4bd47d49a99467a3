namespace Tarvimex.LocalServer.Wire;

public enum ProtocolError
{
    AppNotFound = 10,
    AuthFailed = 11,
    InterfaceNotFound = 12,
    MethodNotFound = 14,
    InternalError = 16,
    InvalidSignature = 17,
}

/// <summary>Ends a call that the game's own client would never make.</summary>
public sealed class BadCallException(ProtocolError error = ProtocolError.InvalidSignature) : Exception(error.ToString())
{
    public ProtocolError Error => error;
}
