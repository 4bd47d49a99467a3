/*
 * Measures whether fights are balanced for a newcomer by playing whole duels against a simulated
 * opponent on the server's clock. `PlayDuel` watches the fight's phase and lets `Move` act once on
 * each, after a thinking time and with a set chance of error. The test then checks the share of
 * wins, the average length and the variety of questions over all duels, so a change to damage,
 * timing or question choice can move it out of its ranges.
 */
using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Players;
using Tarvimex.LocalServer.Questions;
using Xunit.Abstractions;

namespace Tarvimex.Tests.LocalServer.Fights;

public sealed class FightBalanceTests(ITestOutputHelper output) : FightTest
{
    private const int Duels = 30;

    /// <summary>
    /// A fixed seed repeats the newcomer's choices from run to run.
    /// </summary>
    private readonly Random _random = new(5);

    /// <summary>The newcomer knows three choices in five, and takes six seconds over one and ten over a number or a place.</summary>
    [Fact]
    public void A_newcomer_mostly_wins_in_three_to_five_minutes_and_meets_every_kind_of_question()
    {
        // `ToList` plays the duels once; a lazy sequence would play them again for each count
        // below.
        var duels = Enumerable.Range(0, Duels).Select(_ => PlayDuel()).ToList();
        var (wins, minutes) = (duels.Count(duel => duel.Won), duels.Average(duel => duel.Minutes));
        // Cuts 30 duels into 15 pairs and counts those whose two duels together had all three
        // kinds.
        var varied = duels.Chunk(2).Count(pair => pair.SelectMany(duel => duel.Kinds).Distinct().Count() == 3);
        output.WriteLine($"{wins} of {Duels} won, in {minutes:0.0} minutes on average; {varied} pairs had every kind.");

        // Allows 18 to 28 wins, and below at most one pair that misses a kind.
        Assert.InRange(wins, Duels * 0.6, Duels * 0.95);
        Assert.InRange(minutes, 3, 5);
        Assert.InRange(varied, Duels / 2 - 1, Duels / 2);
    }

    private (bool Won, double Minutes, List<QuestionKind> Kinds) PlayDuel()
    {
        var player = AgainstSimulated(PutOutfitBackOn);
        var (fight, start) = (Steer.Fight, Server.World.Now);
        // Looks every quarter of a second. `handled` is set before `Move` waits, so one phase gets
        // one answer.
        for (Phase? handled = null; !fight.IsOver; Wait(0.25))
        {
            if (fight.Phase != handled)
                Move(player, handled = fight.Phase);
        }

        // Declines the rematch, so that this fight is left before the next duel begins.
        player.Call("rematch", false);
        var kinds = fight.Bout.Questions.Select(question => question.Kind);
        return (fight.Teams[0].Health > 0, (Server.World.Now - start) / 60_000.0, [.. kinds]);
    }

    private void PutOutfitBackOn(Player player)
    {
        var inventory = Server.World.Get<InventoryFeature>();
        inventory.Of(player).Equipped.AddRange(inventory.Items.OutfitOf(player.Character).Select(item => item.Name));
    }

    private void Move(RawFighter player, Phase phase)
    {
        // The player's side is 0. When the other side picks, no case matches and the loop just
        // waits.
        var myTurn = phase.Fight.Round.Picker == 0;
        switch (phase)
        {
            case CategoryPick when myTurn:
                After(3, "category", _random.Next(5));
                break;
            case SubcategoryPick when myTurn:
                After(3, "subcategory", 0);
                break;
            case ChoiceAttempt:
                After(6, "selectionAnswer", _random.NextDouble() < 0.6 ? Steer.RightButton : Steer.WrongButton);
                break;
            case NumberStep step:
                // Guesses from the exact answer up to six tolerances above it: with a tolerance of
                // 10, between 0 and 59 too high.
                After(10, "numberAnswer", step.Question.Answer + (int)(step.Question.Tolerance * 6 * _random.NextDouble()), true);
                break;
            case MapStep:
                After(10, "mapAnswer", Steer.RightPlace.Shifted(2500 * _random.NextDouble(), 0).Info(), true);
                break;
        }

        // The arguments are worked out before the wait, so the button belongs to the question that
        // was on when the phase was noticed.
        void After(double seconds, string method, params List<object?> arguments)
        {
            Wait(seconds);
            player.Call(method, arguments);
        }
    }
}
