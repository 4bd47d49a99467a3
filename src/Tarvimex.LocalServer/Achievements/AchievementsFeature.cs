/*
 * Keeps each player's progress in the achievements and pays out the stars earned by it. Other
 * features report through Add for deeds and Reach for states, while levels and sign-ins are picked
 * up from happenings here. Stars are not stored: Info works them out from the progress and the
 * milestones in achievements.json, and only the number already paid is kept. Collect pays the next
 * star and returns the updated record.
 */
using Tarvimex.LocalServer.Accounts;
using Tarvimex.LocalServer.Levels;

namespace Tarvimex.LocalServer.Achievements;

/// <summary>
/// Both arrays are indexed by the number of the Achievement, which is also the row in
/// achievements.json. Reordering the enum would give stored progress to the wrong achievements.
/// </summary>
public sealed class AchievementSheet
{
    private static readonly int Count = Enum.GetValues<Achievement>().Length;

    public int[] Progress { get; init; } = new int[Count];

    /// <summary>How many stars of each achievement have been paid for.</summary>
    public int[] Collected { get; init; } = new int[Count];
}

public sealed class AchievementsFeature(World world, AccountsFeature accounts) : Feature
{
    private readonly Table<AchievementSheet> _sheets = world.Store.Table<AchievementSheet>("achievements");

    private Row[] Rows => world.Content.Table<AchievementsFile>("achievements.json").Achievements;

    public override void Register(Router calls)
    {
        calls.Add("taV", "getAchievementReward", call => Collect(call.Player, call[0].Int(0, Rows.Length - 1)));

        // Both handlers go through Reach, so hearing of the same level or link again changes
        // nothing.
        world.Happenings.On<SignedIn>(signedIn => CatchUp(signedIn.Player));
        world.Happenings.On<LevelGained>(gained => Reach(gained.Player, Achievement.Legacy, gained.Player.Level));
    }

    public AchievementSheet Of(Player player) => _sheets.Of(player);

    /// <summary>For an achievement that counts deeds: one more of them.</summary>
    public void Add(Player player, Achievement achievement) => Of(player).Progress[(int)achievement]++;

    /// <summary>For an achievement that measures a state: it keeps the best value seen.</summary>
    public void Reach(Player player, Achievement achievement, int value)
    {
        // A lower value leaves the progress as it was, so callers can report the present state
        // without comparing first.
        var progress = Of(player).Progress;
        progress[(int)achievement] = Math.Max(progress[(int)achievement], value);
    }

    /// <summary>The "achievements" record.</summary>
    public object Info(Player player)
    {
        var sheet = Of(player);
        // With milestones 1, 5 and 10, a progress of 7 earns two stars. If one of them has been
        // paid for, freshStars is 1.
        int[] stars = [.. Rows.Zip(sheet.Progress, (row, progress) => row.Stars.Count(star => progress >= star.Milestone))];
        return new { sheet.Progress, stars, freshStars = stars.Zip(sheet.Collected, (earned, paid) => earned - paid) };
    }

    public override void WriteUserContext(Player player, JsonObject context) => context.With(new { achievements = Info(player) });

    // The account may have been linked while another of its players was active.
    private void CatchUp(Player player)
    {
        Reach(player, Achievement.Legacy, player.Level);
        if (accounts.Of(player) is { Facebook: not null } or { GooglePlay: not null })
            Reach(player, Achievement.Reliable, 1);
    }

    // One star a call, the oldest first.
    private object Collect(Player player, int achievement)
    {
        var sheet = Of(player);
        // The number of stars paid is also the index of the next one. Past the last star this
        // gives null, which is refused below.
        var star = Rows[achievement].Stars.ElementAtOrDefault(sheet.Collected[achievement]);
        if (star is null || sheet.Progress[achievement] < star.Milestone)
            throw new Refusal("No star is waiting");

        // Raised before Info is called, so the answer no longer counts this star as fresh.
        sheet.Collected[achievement]++;
        player.Receive(star.Reward);
        return new { player.Gems, player.Gold, achievements = Info(player) };
    }

    private sealed record AchievementsFile(Row[] Achievements);

    private sealed record Row(Star[] Stars);

    private sealed record Star(int Milestone, Money Reward);
}
