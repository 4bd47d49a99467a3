using static Tarvimex.Game.Social.Clans.ClanRoleAction;

namespace Tarvimex.Game.Social.Clans;

/// <summary>What each role may do, and to whom. A role that the tables lack may do nothing and have nothing done to it.</summary>
public static class ClanRolesData
{
    private static readonly Dictionary<ClanRole, ClanRoleAction[]> ClanRoleCapabilities = new()
    {
        [ClanRole.Leader] =
        [
            PromoteToLeader, PromoteToColeader, PromoteToElder, DemoteToElder, DemoteToMember, Kick, EditClan, AcceptDeclineInvites,
        ],
        [ClanRole.Coleader] = [PromoteToElder, DemoteToMember, Kick, EditClan, AcceptDeclineInvites],
        [ClanRole.Elder] = [AcceptDeclineInvites],
    };

    private static readonly Dictionary<ClanRole, ClanRoleAction[]> ClanRoleOptions = new()
    {
        [ClanRole.Coleader] = [PromoteToLeader, DemoteToElder],
        [ClanRole.Elder] = [PromoteToColeader, DemoteToMember],
        [ClanRole.Member] = [PromoteToElder, Kick],
    };

    public static bool IsCapableOf(ClanRole role, ClanRoleAction action) =>
        ClanRoleCapabilities.GetValueOrDefault(role, []).Contains(action);

    /// <summary>What a holder of <paramref name="roleOne"/> may do to a holder of <paramref name="roleTwo"/>.</summary>
    public static ClanRoleAction[] GetRoleOneOnRoleTwoActions(ClanRole roleOne, ClanRole roleTwo)
    {
        Log.Info($"RoleOne: {roleOne.StringValue()}");
        Log.Info($"RoleTwo: {roleTwo.StringValue()}");
        return [.. ClanRoleCapabilities.GetValueOrDefault(roleOne, []).Intersect(ClanRoleOptions.GetValueOrDefault(roleTwo, []))];
    }
}
