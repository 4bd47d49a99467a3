/*
 * Defines the clan roles and the actions on members, and maps both to text keys. ToClanRole turns
 * an action into the role it leads to, while ClanRolesData decides who may perform it.
 */
namespace Tarvimex.Game.Social.Clans;

/// <summary>
/// ClanData casts the server's number straight to this enum, so the order is part of the protocol:
/// Member is 1, Leader 4 and Unknown 5.
/// </summary>
public enum ClanRole
{
    Member = 1,
    Elder,
    Coleader,
    Leader,
    Unknown,
}

public enum ClanRoleAction
{
    PromoteToElder,
    PromoteToColeader,
    PromoteToLeader,
    DemoteToElder,
    DemoteToMember,
    Kick,
    EditClan,
    AcceptDeclineInvites,
}

public static class ClanRoleExtensions
{
    /// <summary>
    /// Zero is no named role; it is what a kick asks for.
    /// </summary>
    private const ClanRole OutOfClan = 0;

    /// <summary>The key of the role's name.</summary>
    public static string StringValue(this ClanRole role) => role switch
    {
        ClanRole.Member => "clanMember",
        ClanRole.Elder => "clanElder",
        ClanRole.Coleader => "clanColeader",
        ClanRole.Leader => "clanLeader",
        _ => "clanUnknownRole",
    };

    /// <summary>The key of the action's label.</summary>
    public static string StringValue(this ClanRoleAction action) => action switch
    {
        _ when action.IsPositiveAction() => "promote",
        ClanRoleAction.DemoteToElder or ClanRoleAction.DemoteToMember => "demote",
        ClanRoleAction.Kick => "kick",
        _ => "unknown",
    };

    /// <summary>
    /// The label lookup asks this first, so a new promotion must be listed here to be labelled
    /// "promote".
    /// </summary>
    public static bool IsPositiveAction(this ClanRoleAction action) =>
        action is ClanRoleAction.PromoteToElder or ClanRoleAction.PromoteToColeader or ClanRoleAction.PromoteToLeader;

    /// <summary>The role that the server is asked to give.</summary>
    public static ClanRole ToClanRole(this ClanRoleAction action) => action switch
    {
        ClanRoleAction.PromoteToLeader => ClanRole.Leader,
        ClanRoleAction.PromoteToColeader => ClanRole.Coleader,
        ClanRoleAction.PromoteToElder or ClanRoleAction.DemoteToElder => ClanRole.Elder,
        ClanRoleAction.DemoteToMember => ClanRole.Member,
        ClanRoleAction.Kick => OutOfClan,
        _ => ClanRole.Unknown,
    };
}
