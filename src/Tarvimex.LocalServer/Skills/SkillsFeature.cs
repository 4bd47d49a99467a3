/*
 * Owns the skill sheets and works out the Stats that follow from them. StatsOf starts from the
 * learned points and announces a SummingSkills, to which handlers add their share before the total
 * is read.
 */
namespace Tarvimex.LocalServer.Skills;

/// <summary>Asks whatever raises a player's skills beyond the learned points to add its share.</summary>
public sealed record SummingSkills(Player Player, int[] Values)
{
    public void Add(Skill skill, int amount) => Values[(int)skill] += amount;
}

public sealed class SkillsFeature(World world) : Feature
{
    private readonly Table<SkillSheet> _sheets = world.Store.Table<SkillSheet>("skills");

    public IReadOnlyList<SkillRow> Rows => world.Content.Table<SkillsFile>("skills.json").Skills;

    public SkillSheet Of(Player player) => _sheets.Of(player);

    public Stats StatsOf(Player player)
    {
        var sheet = Of(player);
        // A copy, so that what handlers add never ends up in the stored points.
        var sum = new SummingSkills(player, [.. sheet.Points]);
        world.Happenings.Announce(sum);
        // Level 1 adds no health; each level after it adds HpPerLevel.
        return new Stats(world.Content.Numbers().HpPerLevel * (player.Level - 1), sum.Values, [.. sheet.Upgraded]);
    }

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(StatsOf(player).Info()).With(new { skills = Of(player).Info(), resetSkillsUsed = Of(player).ResetUsed });

    private sealed record SkillsFile(SkillRow[] Skills);
}
