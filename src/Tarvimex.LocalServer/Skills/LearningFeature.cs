/*
 * Answers the four calls by which a player changes a SkillSheet. Each handler checks its
 * conditions first and throws a Refusal, then takes any payment, and only then changes the sheet
 * in place. A skill must be explored before it takes points, and must take points before it can be
 * upgraded. The sheets and the resulting Stats come from SkillsFeature.
 */
using Tarvimex.LocalServer.Achievements;

namespace Tarvimex.LocalServer.Skills;

/// <summary>Exploring, learning, upgrading and resetting skills.</summary>
public sealed class LearningFeature(World world, SkillsFeature skills, AchievementsFeature achievements) : Feature
{
    public override void Register(Router calls)
    {
        calls.Add("skills", "explore", call => Explore(call.Player, RowOf(call[0]), call[1].Bool()));
        calls.Add("skills", "addPoint", call => AddPoint(call.Player, RowOf(call[0])));
        calls.Add("skills", "upgrade", call => Upgrade(call.Player, RowOf(call[0]), call[1].Bool()));
        calls.Add("skills", "resetPoints", call => ResetPoints(call.Player, call[0].Bool()));
    }

    /// <summary>
    /// Single throws unless exactly one row has the id, so skills.json needs one row for each
    /// skill.
    /// </summary>
    private SkillRow RowOf(Argument id) => skills.Rows.Single(row => (int)row.Id == id.Int(0, SkillSheet.SkillCount - 1));

    /// <summary>
    /// Skills open in the order of Index, not of id: the one before must be explored. The first has
    /// none before it and needs only the level.
    /// </summary>
    private bool IsInReach(Player player, SkillRow row)
    {
        var previous = skills.Rows.FirstOrDefault(other => other.Index == row.Index - 1);
        return player.Level >= row.ExploreProperties.AvailableAtLevel && (previous is null || skills.Of(player).Explored[(int)previous.Id]);
    }

    /// <summary>
    /// Besides being explored, a skill needs points spent on the sheet as a whole: one available at
    /// level 5 needs 4.
    /// </summary>
    private bool TakesPoints(Player player, SkillRow row)
    {
        var sheet = skills.Of(player);
        return IsInReach(player, row) && sheet.Explored[(int)row.Id] && sheet.Points.Sum() >= row.ExploreProperties.AvailableAtLevel - 1;
    }

    private object Explore(Player player, SkillRow row, bool useGems)
    {
        var sheet = skills.Of(player);
        if (sheet.Explored[(int)row.Id] || !IsInReach(player, row))
            throw new Refusal("The skill cannot be explored");

        // Paid before the mark is set, so that a payment that throws leaves the skill unexplored.
        player.Pay(row.ExploreProperties.Price.For(player), useGems);
        sheet.Explored[(int)row.Id] = true;
        return new { sheet.Explored, player.Gems, player.Gold };
    }

    private JsonObject AddPoint(Player player, SkillRow row)
    {
        var points = skills.Of(player).Points;
        // A player has one point per level: at level 5 the fifth is taken and the sixth refused.
        if (!TakesPoints(player, row) || points.Sum() >= player.Level || points[(int)row.Id] >= SkillSheet.MostPoints)
            throw new Refusal("The skill takes no point");

        points[(int)row.Id]++;
        achievements.Reach(player, Achievement.Geek, points.Sum());
        return WithStats(player, new { points, achievements = achievements.Info(player) });
    }

    private JsonObject Upgrade(Player player, SkillRow row, bool useGems)
    {
        var sheet = skills.Of(player);
        if (!player.Reborn || sheet.Upgraded[(int)row.Id] || !TakesPoints(player, row))
            throw new Refusal("The skill cannot be upgraded");

        player.Pay(row.UpgradePrice, useGems);
        sheet.Upgraded[(int)row.Id] = true;
        return WithStats(player, new { sheet.Upgraded, player.Gems, player.Gold });
    }

    private JsonObject ResetPoints(Player player, bool useGems)
    {
        var sheet = skills.Of(player);
        if (sheet.Points.Sum() == 0)
            throw new Refusal("No points are spent");
        // The first reset is free and later ones are paid. Explored and upgraded skills stay so.
        if (sheet.ResetUsed)
            player.Pay(world.Content.Prices().SkillsReset, useGems);

        Array.Clear(sheet.Points);
        sheet.ResetUsed = true;
        return WithStats(player, new { sheet.Points, player.Gems, player.Gold, resetSkillsUsed = true });
    }

    /// <summary>
    /// Called after the change, so that the stats sent already include it.
    /// </summary>
    private JsonObject WithStats(Player player, object answer) => Json.Object(answer).With(skills.StatsOf(player).Info());
}
