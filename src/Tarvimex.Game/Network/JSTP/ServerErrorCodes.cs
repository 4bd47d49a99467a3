/*
 * Gives names to error numbers so that callers can compare by name. NO_CONNECTION, the one
 * negative value, is used on this side by Error.NoConnection for calls made without a connection.
 */
namespace Tarvimex.Game.Network.JSTP;

/// <summary>The values of <see cref="Error.Code"/> that callers react to.</summary>
public static class ServerErrorCodes
{
    public const int NO_CONNECTION = -1;
    public const int FIGHT_IS_UNAVAILABLE = 1;
    public const int GROUP_FIGHT_IS_UNAVAILABLE = 2;
    public const int NO_ENERGY = 103;
    public const int NO_ENERGY_TEAMMATE = 104;
    public const int NOT_ENOUGH_GOLD = 301;
    public const int NOT_ENOUGH_GEMS = 302;
    public const int ONLY_PARTY_LEADER = 501;
    public const int ACTION_BLOCKED_WHEN_IN_PARTY = 502;
}
