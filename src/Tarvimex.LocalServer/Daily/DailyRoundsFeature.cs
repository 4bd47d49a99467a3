using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Daily;

/// <summary>
/// Playing a round. The client asks the questions against its own clock and reports the answers up to three times: one by one,
/// at the round's end, and from its file after every sign-in until one is taken. The first report of a question holds.
/// </summary>
public sealed class DailyRoundsFeature(
    World world, TournamentsFeature tournaments, DailyHistoryFeature history, QuestionsFeature questions, EnergyFeature energy) : Feature
{
    public override void Register(Router calls)
    {
        calls.Add("daily", "buyTicket", call => Enrol(call.Player, Running(call[0])));
        calls.Add("daily", "startRound", call => StartRound(call.Player, Running(call[0]), clientId: call[1].Int()));
        calls.Add("daily", "skipRoundCooldown", call => SkipCooldown(call.Player, Running(call[0])));
        calls.Add("daily", "answer", call => Report(call, [call[2]]));
        calls.Add("daily", "answers", call => Report(call, call[2].IsPresent ? call[2].Items() : []));
        calls.Add("daily", "finishRound", call => Report(call, call[2].Items(), isLast: true));
    }

    private static IEnumerable<DailyQuestion> OpenQuestions(Tournament tournament, Entry entry) =>
        tournament.Rounds[entry.PlayedRounds].Where(question => !entry.Answers.ContainsKey(question.Id));

    private static int[] ReadAnswers(DailyQuestion question, Argument list)
    {
        var isChoice = question.Order is not null;
        int[] answers = [.. list.Items().Select(answer => isChoice ? answer.Int(0, ChoiceQuestion.Options - 1) : answer.Int())];
        return answers.Length <= (isChoice ? DailyQuestion.MostAttempts : 1) ? answers : throw new BadCallException();
    }

    private Tournament Running(Argument id) =>
        tournaments.Today is var today && today.Id == id.Text() && Calendar.IsRunning(today.Day, world.Now)
            ? today
            : throw Refusal.Toast("dailyIsOver");

    // Tickets are free here, so buying one only makes the entry.
    private void Enrol(Player player, Tournament tournament)
    {
        if (tournaments.EntryOf(player, tournament).StatusFor(player, world.Now) == RoundStatus.NotAvailable)
            throw Refusal.Toast("dailyRoundUnavailable");
    }

    private object StartRound(Player player, Tournament tournament, int clientId)
    {
        var entry = tournaments.EntryOf(player, tournament);
        var status = entry.StatusFor(player, world.Now);
        if (status == RoundStatus.Available)
            energy.Spend(player, Tournament.RoundEnergyPrice);
        else if (status != RoundStatus.InProgress)
            throw Refusal.Toast("dailyRoundUnavailable");

        entry.ClientId = clientId;
        return new
        {
            questions = OpenQuestions(tournament, entry).Select(question => Info(question, player.Language)),
            playedAmount = entry.Answers.Count,
            totalAmount = Tournament.QuestionCount,
            points = entry.Rating,
        };
    }

    private JsonObject Info(DailyQuestion asked, string language)
    {
        var question = questions.Bank.Find(asked.Id) ?? throw new InvalidDataException("The tournament's question has left the bank.");
        var answers = asked.Order is { } order ? ((ChoiceQuestion)question).AnswersIn(language, order) : null;
        return questions.Info(question, language).With(new { answers, asked.Correct, duration = Tournament.QuestionMilliseconds });
    }

    private object SkipCooldown(Player player, Tournament tournament)
    {
        // The wait may have ended while the call was on its way; then there is nothing to charge for.
        var entry = tournaments.EntryOf(player, tournament);
        if (entry.StatusFor(player, world.Now) == RoundStatus.OnCooldown)
        {
            // The tournament's page explains no error code, so the refusal brings its own words.
            if (player.Gems < Tournament.SkipCooldownPrice.Amount)
                throw Refusal.Toast("notEnoughGems");

            player.Pay(Tournament.SkipCooldownPrice);
            entry.NextRoundAvailableAt = world.Now;
        }

        return new { player.Gems };
    }

    // A report about a round that is over, or that another installation has taken over, is late rather than wrong. The answer
    // names each reported question as counted now, counted already or late, so that a client which delivers the same answers
    // again, not having heard the first answer, can tell that nothing of them is lost and forget them.
    private Reported Report(Call call, IReadOnlyList<Argument> reports, bool isLast = false)
    {
        var (player, clientId) = (call.Player, call[1].Int());
        var reported = new Reported([], [], []);
        if (tournaments.Find(call[0].Text()) is not { } tournament)
        {
            reported.Late.AddRange(reports.Select(report => report["id"].Int()));
            return reported;
        }

        var entry = tournaments.EntryOf(player, tournament);
        foreach (var report in reports)
        {
            var id = report["id"].Int();
            if (entry.Answers.ContainsKey(id))
            {
                reported.CountedAlready.Add(id);
            }
            else if (entry.ClientId == clientId && OpenQuestions(tournament, entry).FirstOrDefault(open => open.Id == id) is { } question)
            {
                var answers = entry.Answers[id] = ReadAnswers(question, report["answers"]);
                entry.Rating += question.Points(answers);
                reported.Counted.Add(id);
            }
            else
            {
                reported.Late.Add(id);
            }
        }

        if (entry.ClientId == clientId && (isLast || !OpenQuestions(tournament, entry).Any()))
            EndRound(player, tournament, entry);
        return reported;
    }

    private void EndRound(Player player, Tournament tournament, Entry entry)
    {
        foreach (var unreported in OpenQuestions(tournament, entry))
            entry.Answers[unreported.Id] = [];

        history.Keep(player, tournament, entry);
        entry.PlayedRounds++;
        entry.ClientId = null;
        entry.NextRoundAvailableAt = world.Now + Tournament.CooldownMilliseconds;
    }

    /// <summary>The question ids of a report, by what became of them.</summary>
    private sealed record Reported(List<int> Counted, List<int> CountedAlready, List<int> Late);
}
