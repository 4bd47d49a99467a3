/*
 * Changes members' roles, down to kicking them, and lets them leave. ChangeRole checks a client's
 * wish with Allows and hands it to Give, which sets the role and announces the log line. Leave
 * uses Give as well, to pass the leadership on.
 */
namespace Tarvimex.LocalServer.Clans;

/// <summary>Promoting, demoting, kicking and leaving. A clan always has exactly one leader.</summary>
public sealed class ClanRolesFeature(World world, ClansFeature clans, PlayersFeature players) : Feature
{
    public override void Register(Router calls)
    {
        calls.Add("clan", "changeRole", ChangeRole);
        calls.Add("clan", "leave", call => Leave(call.Player));
    }

    public void Leave(Player player)
    {
        var clan = clans.Of(player) ?? throw new Refusal("Not in a clan");
        // Read before SetRole, which deletes the membership and the role with it.
        var wasLeader = clans.RoleOf(player) == ClanRole.Leader;
        clans.SetRole(player, ClanRole.None);

        // Of equals, the one who joined first.
        if (clans.MembersOf(clan).MaxBy(clans.RoleOf) is not { } heir)
        {
            // The one who left is no longer listed, so having no heir means that the clan is
            // empty.
            clans.Disband(clan);
            return;
        }

        if (wasLeader)
            Give(clan, player, heir, ClanRole.Leader);
        world.Happenings.Announce(new ClanLogged(clan, ClanLogType.Leave, player));
    }

    /// <summary>Roles move one step at a time, and being kicked is the step below a plain member.</summary>
    private static bool Allows(ClanRole actor, ClanRole from, ClanRole to) => Math.Abs(to - from) == 1 && actor switch
    {
        ClanRole.Leader => from != ClanRole.Leader,
        ClanRole.Coleader => from <= ClanRole.Elder && to <= ClanRole.Elder,
        _ => false,
    };

    private object ChangeRole(Call call)
    {
        var (actor, target) = (call.Player, players.Named(call[0]));
        var role = (ClanRole)call[1].Int((int)ClanRole.None, (int)ClanRole.Leader);
        if (clans.Of(actor) is not { } clan || clans.Of(target) != clan)
            throw Refusal.Keyed("clanNotAMember");
        // A coleader may turn a member into an elder (1 to 2) but not an elder into a coleader (2
        // to 3), which takes the leader. Member to coleader (1 to 3) skips a step and is refused
        // to both.
        if (!Allows(clans.RoleOf(actor), clans.RoleOf(target), role))
            throw Refusal.Keyed("clanNoRight");

        // Only the leader gets here, with a coleader as target. They step down first, so there are
        // never two leaders.
        if (role == ClanRole.Leader)
            clans.SetRole(actor, ClanRole.Coleader);
        Give(clan, actor, target, role);
        return clans.Context(clan, actor);
    }

    private void Give(Clan clan, Player actor, Player target, ClanRole role)
    {
        // Compared before SetRole overwrites the old role.
        var change = role > clans.RoleOf(target) ? ClanLogType.Promote : ClanLogType.Demote;
        clans.SetRole(target, role);
        world.Happenings.Announce(role == ClanRole.None
            ? new ClanLogged(clan, ClanLogType.Kick, actor, target)
            : new ClanLogged(clan, change, actor, target) { NewRole = role });
    }
}
