/*
 * Holds the data of clans and their memberships, with the numbered types and roles that the clan
 * features compare and exchange with clients.
 */
namespace Tarvimex.LocalServer.Clans;

public enum ClanType
{
    Open = 1,
    RequestOnly,

    /// <summary>Entered by invitation only.</summary>
    Closed,
}

/// <summary>
/// The order matters: roles run from None = 0 to Leader = 4, are compared with &gt;=, and change by
/// a difference of one.
/// </summary>
public enum ClanRole
{
    None,
    Member,
    Elder,
    Coleader,
    Leader,
}

public sealed class Clan
{
    public required string Id { get; init; }

    public required ClanSettings Settings { get; set; }

    /// <summary>Whether the emblem's second ornament has been bought.</summary>
    public bool SecondPattern { get; set; }
}

public sealed class Membership
{
    /// <summary>
    /// Also the key in the table of members, so a player has at most one membership.
    /// </summary>
    public required string PlayerId { get; init; }

    public required string ClanId { get; init; }

    public required ClanRole Role { get; set; }
}

/// <summary>The table clan.json.</summary>
public sealed record ClanNumbers(
    Money CreationPrice, Money ChangeNamePrice, Money UnlockSecondPatternPrice, int CreationMinLevel, int MaxMembers);
