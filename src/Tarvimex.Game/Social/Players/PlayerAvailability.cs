/*
 * Names what a player is doing and gives the text key for it.
 */
namespace Tarvimex.Game.Social.Players;

public enum PlayerAvailability
{
    /// <summary>
    /// PlayerForTop casts the server's number straight to this enum, so the order is part of the
    /// protocol.
    /// </summary>
    Offline,
    Online,
    Fighting,
    Studying,
    Party,
    Unknown,
}

public static class PlayerAvailabilityExtentions
{
    /// <summary>
    /// Gives null for a number outside the enum.
    /// </summary>
    public static string? StringValue(this PlayerAvailability availability) => availability switch
    {
        PlayerAvailability.Offline => "offline",
        PlayerAvailability.Online => "online",
        PlayerAvailability.Fighting => "fighting",
        PlayerAvailability.Studying => "studying",
        PlayerAvailability.Party => "inParty",
        PlayerAvailability.Unknown => "unknown",
        _ => null,
    };
}
