/*
 * Adds up the members' stats into one power, starts the team at full health and derives its
 * categories, all in the constructor. During the fight health and wins are set from outside, while
 * Info works the attacks out again from the current health. The first member is the leader, so the
 * list must not be empty.
 */
using Tarvimex.LocalServer.Fights.Rules;
using Tarvimex.LocalServer.Leagues;
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Fights;

/// <summary>One side of a fight. Its health, attacks and skills are the sums of its members'.</summary>
public sealed class Team
{
    public Team(string name, IReadOnlyList<Fighter> members, JsonObject? clan)
    {
        (Name, Members, Clan) = (name, members, clan);
        Power = Power.Of([.. members.Select(member => member.Stats)]);
        // Must follow the line that sets Power, whose maximum it reads.
        Health = Power.MaxHealth;
        Categories = TeamCategories.Of(
            members.SelectMany(member => member.StrongCategories),
            members.Select(member => member.WeakCategory));
    }

    public string Name { get; }

    public IReadOnlyList<Fighter> Members { get; }

    public JsonObject? Clan { get; }

    public Power Power { get; }

    public TeamCategories Categories { get; }

    public int Health { get; set; }

    /// <summary>Bouts won so far.</summary>
    public int Wins { get; set; }

    public Fighter Leader => Members[0];

    /// <summary>
    /// The cast cuts the fraction off: members with 100 and 105 cups give 102, and the league is
    /// judged by that.
    /// </summary>
    public int Cups => (int)Members.Average(member => member.Standing.Cups);

    public League League => LeaguesFeature.LeagueOf(Cups);

    /// <summary>"team1" or "team2" of the fight context.</summary>
    public object Info() => new
    {
        Name,
        Categories,
        skills = SkillsInfo(),
        Health,
        Power.MaxHealth,
        attacks = Power.Attacks(Health, byEstimate: false),
        players = Members.Select(member => member.Info()),
        League,
        Clan,
        Leader.Standing.Streak,
        Leader.Standing.PositionInTop,
    };

    private object SkillsInfo()
    {
        var skills = Enumerable.Range(0, SkillSheet.SkillCount).ToList();
        // Each list is indexed by skill number. Points add up over the team, but one member is
        // enough to make a skill explored or upgraded.
        return new
        {
            points = skills.Select(skill => Members.Sum(member => member.Stats.Values[skill])),
            explored = skills.Select(skill => Members.Any(member => member.ExploredSkills[skill])),
            upgraded = skills.Select(skill => Members.Any(member => member.Stats.Upgraded[skill])),
        };
    }
}
