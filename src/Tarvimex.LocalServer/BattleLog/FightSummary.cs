/*
 * Describes a fight as JSON from the point of view of one side, which is put on the left. Of works
 * out the kind first, because the kind decides both whether there is a right side and whether a
 * side lists its players.
 */
using Tarvimex.LocalServer.Fights.Results;

namespace Tarvimex.LocalServer.BattleLog;

/// <summary>The record of a fight as the battle log and the watch list both show it.</summary>
internal static class FightSummary
{
    public enum Kind
    {
        Duel,
        Group,
        Daily,
    }

    /// <summary>
    /// A single side is a daily fight, two sides of one player each are a duel, and 1 against 2 is
    /// already a group fight.
    /// </summary>
    public static Kind KindOf(SideRecord[] sides) =>
        sides.Length == 1 ? Kind.Daily : sides.All(side => side.Players.Length == 1) ? Kind.Duel : Kind.Group;

    /// <param name="left">An index into <paramref name="sides"/>.</param>
    public static JsonObject Of(string id, SideRecord[] sides, int left)
    {
        var type = KindOf(sides);
        // 1 - left turns 0 into 1 and 1 into 0, so this needs exactly two sides.
        var right = type == Kind.Daily ? null : Side(sides[1 - left], type);
        return Json.Object(new { id, type, left = Side(sides[left], type), right });
    }

    private static JsonObject Side(SideRecord side, Kind kind)
    {
        var leader = side.Players[0];
        var summary = Json.Object(new { side.Name, side.Cups, side.League, leader.Level, leader.Reborn, side.Flag });
        return summary.With(kind == Kind.Group ? new { players = side.Players.Select(Member), side.Clan } : Member(leader));
    }

    private static object Member(MemberRecord member) => new { member.PlayerId, member.Character };
}
