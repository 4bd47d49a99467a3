/*
 * Turns the record of an ended fight into achievement progress for its real players. On
 * FightEnded, the answers of every fighter who is not simulated are counted, win or lose, and
 * those on the winning side go on to CountWin. Right or close answers and wins add one deed each,
 * while the streak is reported as a best value.
 */
using Tarvimex.LocalServer.Fights.Results;
using Tarvimex.LocalServer.Questions;
using Tarvimex.LocalServer.Statistics;

namespace Tarvimex.LocalServer.Achievements;

/// <summary>Counts what each bout adds to the achievements. It is listed after the statistics, which keep the streak.</summary>
public sealed class FightAchievementsFeature(
    World world, AchievementsFeature achievements, QuestionsFeature questions, StatisticsFeature statistics) : Feature
{
    public override void Register(Router calls) => world.Happenings.On<FightEnded>(ended =>
    {
        foreach (var fighter in ended.Fight.Fighters.Where(fighter => !fighter.IsSimulated))
        {
            var player = world.Players[fighter.PlayerId];
            CountAnswers(player, ended.Record);
            if (fighter.Side == ended.Record.Winner)
                CountWin(player, ended.Record);
        }
    });

    private void CountAnswers(Player player, FightRecord bout)
    {
        foreach (var question in bout.Questions)
        {
            // A player who gave no answer has no entry and earns nothing for the question.
            if (question.Answers.TryGetValue(player.Id, out var answer) && EarnedBy(question, answer) is { } achievement)
                achievements.Add(player, achievement);
        }
    }

    /// <summary>
    /// Order maps the place shown to the place in the bank, where 0 is the right answer: with [2,
    /// 0, 1], answer 1 is right. A map answer is a distance to stay within, and steps count from 1.
    /// A question no longer in the bank earns nothing.
    /// </summary>
    private Achievement? EarnedBy(QuestionRecord asked, int answer) => questions.Bank.Find(asked.QuestionId) switch
    {
        ChoiceQuestion when asked.Order![answer] == 0 => Achievement.Nerd,
        NumberQuestion number when answer == number.Answer => Achievement.Sniper,
        MapQuestion when answer <= world.Content.Numbers().MapRoundThresholds[asked.Step - 1] => Achievement.Expert,
        _ => null,
    };

    private void CountWin(Player player, FightRecord bout)
    {
        // The sides are numbered 0 and 1, so 1 minus the winner is the loser.
        var (winners, losers) = (bout.Sides[bout.Winner], bout.Sides[1 - bout.Winner]);
        var isDuel = winners.Players.Length == 1 && losers.Players.Length == 1;

        achievements.Add(player, Achievement.Professional);
        achievements.Reach(player, Achievement.Unstoppable, statistics.Of(player).Streak);
        if (bout.IsRanked)
            achievements.Add(player, Achievement.Pretender);
        if (!isDuel)
            achievements.Add(player, Achievement.Alpha);
        // Testing isDuel first means that the first player of each side is the only one.
        if (isDuel && losers.Players[0].Level > winners.Players[0].Level)
            achievements.Add(player, Achievement.Regicide);
        if (winners.Health == winners.MaxHealth)
            achievements.Add(player, Achievement.Untouchable);
    }
}
