/*
 * Draws each day's tournament once and keeps it in the store, together with an entry for each
 * player who takes part. Of and Today go through GetOrAdd, so the first request for a day runs
 * Draw and later ones read the stored result. Draw picks the category, fills the rounds from two
 * shuffled queues and then simulates the rivals. The randomness is spent at that moment, so
 * everyone meets the same questions and rivals.
 */
using Tarvimex.LocalServer.Questions;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.LocalServer.Daily;

/// <summary>Keeps the tournaments and the entries. A day's tournament is drawn when somebody first asks about it.</summary>
public sealed class TournamentsFeature(World world, QuestionsFeature questions, SimulatedPlayersFeature simulated) : Feature
{
    private const int RivalCount = 45;
    private const int EarlyBirds = 6;

    private readonly Table<Tournament> _tournaments = world.Store.Table<Tournament>("tournaments");
    private readonly Table<Entry> _entries = world.Store.Table<Entry>("tournamentEntries", nameof(Entry.TournamentId));

    public Tournament Today => Of(Calendar.DayAt(world.Now));

    public Tournament Of(DateOnly day) => _tournaments.GetOrAdd(Calendar.TournamentId(day), () => Draw(day));

    /// <summary>
    /// Unlike Of, this draws nothing: an id without a stored tournament gives null.
    /// </summary>
    public Tournament? Find(string id) => _tournaments.Find(id);

    /// <summary>
    /// The key joins both ids, so a player has one entry per tournament. Asking is enough to create
    /// it.
    /// </summary>
    public Entry EntryOf(Player player, Tournament tournament) =>
        _entries.GetOrAdd($"{tournament.Id}/{player.Id}", () => new Entry { TournamentId = tournament.Id, PlayerId = player.Id });

    public List<Entry> EntriesOf(Tournament tournament) => _entries.Where(nameof(Entry.TournamentId), tournament.Id);

    public override void WriteGameContext(Player player, JsonObject context)
    {
        // Only the calendar is consulted, so sending a player's context does not draw the day's
        // tournament.
        var day = Calendar.DayAt(world.Now);
        context.With(new { activeTournament = Calendar.IsRunning(day, world.Now) ? new { finishAt = Calendar.ClosesAt(day) } : null });
    }

    private Tournament Draw(DateOnly day)
    {
        // The day number modulo the count steps to the next category each day and wraps round:
        // with six categories, day 13 gives index 1.
        var category = Characters.Categories[day.DayNumber % Characters.Categories.Count];
        var choices = Shuffled(questions.Bank.Choice.Where(question => question.Category == category));
        var numbers = Shuffled(questions.Bank.Number.Where(question => question.Category == category));
        // All rounds empty the same two queues, so no question is dealt twice. Three rounds need 9
        // choices and 6 numbers in the category, and Dequeue throws if either runs out. ToArray
        // matters: the lazy query would deal again on each enumeration.
        var rounds = Enumerable.Range(0, Tournament.RoundCount).Select(_ => DrawRound(choices, numbers)).ToArray();
        var hasAudio = rounds.SelectMany(round => round).Any(asked => questions.Bank.Find(asked.Id) is ChoiceQuestion { Clip: not null });
        var rivals = Shuffled(simulated.All().Where(player => player.Level >= Tournament.MinPlayerLevel))
            .Take(RivalCount)
            .Select((player, index) => DrawRival(player, day, isEarly: index < EarlyBirds));
        return new Tournament(Calendar.TournamentId(day), day, category, hasAudio, rounds, [.. rivals]);
    }

    // Choices and numbers take turns.
    private DailyQuestion[] DrawRound(Queue<ChoiceQuestion> choices, Queue<NumberQuestion> numbers)
    {
        var round = new DailyQuestion[Tournament.QuestionsPerRound];
        for (var i = 0; i < round.Length; i++)
            round[i] = i % 2 == 0 ? Ask(choices.Dequeue()) : Ask(numbers.Dequeue());
        return round;
    }

    private DailyQuestion Ask(ChoiceQuestion question)
    {
        // Answer 0 is the right one before shuffling, so its place in the order is the right
        // button: an order of 2, 0, 3, 1 gives button 1.
        var order = ChoiceQuestion.DrawOrder(world.Random);
        return new DailyQuestion(question.Id, order, Array.IndexOf(order, 0), Tolerance: 0);
    }

    private static DailyQuestion Ask(NumberQuestion question) => new(question.Id, Order: null, question.Answer, question.Tolerance);

    /// <param name="isEarly">Is in the top from the opening, so that nobody finds it empty.</param>
    private Rival DrawRival(Player player, DateOnly day, bool isEarly)
    {
        var (opens, closes) = (Calendar.OpensAt(day), Calendar.ClosesAt(day));
        // Rebirth counts as 25 levels, and the scale tops out at 45. Level 9 gives 0.37; level 20
        // gives about 0.46, or the full 0.65 if reborn.
        var skill = 0.3 + (0.35 * Math.Min(1, (player.Level + (player.Reborn ? 25 : 0)) / 45.0));
        var endsAt = isEarly ? opens : world.Random.NextInt64(opens, closes);
        var rounds = new List<RivalRound>();
        // A late starter may run out of day and have fewer than three rounds.
        while (rounds.Count < Tournament.RoundCount && endsAt < closes)
        {
            // At most just under 4.75 of the 5 points that a perfect round is worth.
            var points = Tournament.QuestionsPerRound * (skill + (0.3 * world.Random.NextDouble()));
            rounds.Add(new RivalRound(endsAt, points));
            endsAt += world.Random.Next(Tournament.CooldownMilliseconds, 6 * Tournament.CooldownMilliseconds);
        }

        return new Rival(player.Id, [.. rounds]);
    }

    private Queue<T> Shuffled<T>(IEnumerable<T> items)
    {
        T[] shuffled = [.. items];
        world.Random.Shuffle(shuffled);
        return new Queue<T>(shuffled);
    }
}
