using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Fights.Results;
using Tarvimex.LocalServer.Leagues;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Daily;

/// <summary>
/// Keeps each played round as the record of a fight with one side. A question's answer is the last one given, and it counts as
/// won when it brought half a point or more.
/// </summary>
public sealed class DailyHistoryFeature(World world, ClansFeature clans) : Feature
{
    private const int HistoryLength = 30;
    private const double WinningPoints = 0.5;

    private readonly Table<List<FightRecord>> _histories = world.Store.Table<List<FightRecord>>("tournamentHistories");

    /// <summary>The player's latest rounds, newest first.</summary>
    public IReadOnlyList<FightRecord> HistoryOf(Player player) => _histories.Of(player);

    /// <summary>Takes the entry's open round, every question of which has been reported.</summary>
    internal void Keep(Player player, Tournament tournament, Entry entry)
    {
        var asked = tournament.Rounds[entry.PlayedRounds]
            .Select(question => Record(question, tournament.Category, player.Id, entry.Answers[question.Id]));
        var id = $"{tournament.Id}-{entry.PlayedRounds + 1}-{player.Id}";
        var history = _histories.Of(player);
        history.Insert(0, new FightRecord(id, world.Now, IsRanked: false, Winner: 0, [Side(player)], [.. asked]));
        if (history.Count > HistoryLength)
            history.RemoveAt(HistoryLength);
    }

    private static QuestionRecord Record(DailyQuestion question, string category, string playerId, int[] answers)
    {
        var isChoice = question.Order is not null;
        return new QuestionRecord(
            question.Id,
            isChoice ? QuestionKind.Choice : QuestionKind.Number,
            category,
            Step: isChoice ? 0 : 1,
            Winner: question.Points(answers) >= WinningPoints ? 0 : null,
            Answers: answers is [.., var last] ? new() { [playerId] = last } : [],
            Averages: !isChoice && answers is [var number] ? [number] : null,
            question.Order);
    }

    private SideRecord Side(Player player) => new(
        player.Name,
        player.Cups,
        LeaguesFeature.LeagueOf(player.Cups),
        player.Flag,
        clans.BadgeOf(player),
        Health: 0,
        MaxHealth: 0,
        [new MemberRecord(player.Id, player.Character, player.Level, player.Reborn, CupsDiff: 0, GaveUp: false)]);
}
