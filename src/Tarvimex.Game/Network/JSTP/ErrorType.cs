/*
 * Protocol error codes; JSTPError casts them to and from int, so the numbers matter.
 */
namespace Tarvimex.Game.Network.JSTP;

public enum ErrorType
{
    AppNotFound = 10,
    AuthFailed = 11,
    InterfaceNotFound = 12,
    InterfaceIncompatible = 13,
    MethodNotFound = 14,
    NotServer = 15,
    InternalError = 16,
    InvalidSignature = 17,
}
