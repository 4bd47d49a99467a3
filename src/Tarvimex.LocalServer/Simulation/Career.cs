/*
 * Makes up the progress of a simulated player from a standing and a source of chance.
 * ChooseCharacter comes first, as the player is created with its result. Advance must run before
 * the rest, which read the level and the reborn flag that it sets, and Train before Dress, which
 * offers only items of explored skills. Recount then derives a fight record that suits the level.
 */
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Leagues;
using Tarvimex.LocalServer.Levels;
using Tarvimex.LocalServer.Skills;
using Tarvimex.LocalServer.Statistics;

namespace Tarvimex.LocalServer.Simulation;

/// <summary>Invents a past that a real player could have had. A standing runs from 0, a beginner, to 1, the best.</summary>
internal sealed class Career(Random random, int rebornLevel)
{
    private const double RebornStanding = 0.88;
    private const double PremiumStanding = 0.6;
    private const int MostPurchases = 5;

    public CharacterChoice ChooseCharacter(double standing)
    {
        // The upper bound of Next is exclusive, so the premium arm stops short of the last
        // character. A standing of 0.7 that fails the draw falls through to the ordinary
        // characters.
        var character = standing switch
        {
            >= RebornStanding => random.Next(Characters.FirstReborn, Characters.Count),

            // The last premium character is for reborn players.
            >= PremiumStanding when random.Chance(0.15) => random.Next(Characters.FirstPremium, Characters.Count - 1),
            _ => random.Next(Characters.FirstReborn),
        };
        return CharacterChoice.Draw(character, random);
    }

    /// <summary>Most stay at low levels, where new players need opponents.</summary>
    public void Advance(Player player, double standing)
    {
        player.Reborn = standing >= RebornStanding;
        // The power keeps levels low for most of the range. With a rebornLevel of 30, a standing
        // of 0.44 gives 0.5 to the power 1.7, about 0.308, times 33, so level 11.
        player.Level = player.Reborn
            ? random.Next(3, LevelsFeature.LastLevel - 10)
            : 1 + (int)((rebornLevel + 3) * Math.Pow(standing / RebornStanding, 1.7));
        // The bound is exclusive, so the player never starts with enough experience to leave the
        // level.
        player.Exp = random.Next(LevelsFeature.ExpToLeave(player.Level));
        // At standing 1 this is 1.2 to 1.8 times the last league's threshold, at 0.5 only 0.3 to
        // 0.45 times.
        player.Cups = (int)(LeaguesFeature.Thresholds[^1] * 1.5 * standing * standing * (0.8 + 0.4 * random.NextDouble()));
    }

    public void Train(Player player, SkillSheet sheet, IReadOnlyList<SkillRow> rows)
    {
        foreach (var row in rows.Where(row => row.ExploreProperties.AvailableAtLevel <= player.Level))
        {
            sheet.Explored[(int)row.Id] = true;
            sheet.Upgraded[(int)row.Id] = player.Reborn && random.Chance(0.4);
        }

        // One point for each level. The open skills are listed anew each time, as the last point
        // may have filled one.
        for (var point = 0; point < player.Level; point++)
        {
            var open = Enumerable.Range(0, SkillSheet.SkillCount)
                .Where(skill => sheet.Explored[skill] && sheet.Points[skill] < SkillSheet.MostPoints);
            sheet.Points[random.Pick([.. open])]++;
        }
    }

    public void Dress(Player player, Belongings belongings, ItemsTable table, SkillSheet sheet)
    {
        var offers = table.Items
            .Where(item => !item.Default && sheet.Explored[(int)item.Skill] && table.PlayerLevelFor(item) <= player.Level)
            .ToList();
        // Level 7 makes three purchases and level 1 none. A later purchase can displace an earlier
        // one, so fewer items may end up equipped.
        for (var purchase = 0; purchase < Math.Min(player.Level / 2, MostPurchases); purchase++)
        {
            var item = random.Pick(offers);
            belongings.Equipped.RemoveAll(name => item.Displaces(table.Find(name)!));
            belongings.Equipped.Add(item.Name);
        }
    }

    public void Recount(Player player, Tally tally)
    {
        // A reborn player has also played through the levels of the first life.
        var levelsPlayed = player.Level - 1 + (player.Reborn ? rebornLevel : 0);
        // Level 7, not reborn, has 6 levels played: 6 * 12 / 6 = 12 wins, plus 0 to 6. Level 1
        // gets none, and the cap below then keeps the streak at 0 too.
        tally.Wins = levelsPlayed * (levelsPlayed + 6) / 6 + random.Next(levelsPlayed + 1);
        tally.BestStreak = Math.Min(tally.Wins, 1 + random.Next(2 + levelsPlayed / 4));
        foreach (var (index, category) in Characters.Categories.Index())
        {
            // The share of rounds won, before up to 0.15 is added. With 12 wins there are 36
            // rounds in each category, and a strong one has 23 to 28 of them won. The losses are
            // the remainder, so both always add up to the rounds.
            var strength = player.StrongCategories.Contains(category) ? 0.65 : category == player.WeakCategory ? 0.3 : 0.45;
            var rounds = tally.Wins * 3;
            tally.WinsByCategory[index] = (int)(rounds * (strength + 0.15 * random.NextDouble()));
            tally.LossesByCategory[index] = rounds - tally.WinsByCategory[index];
        }
    }
}
