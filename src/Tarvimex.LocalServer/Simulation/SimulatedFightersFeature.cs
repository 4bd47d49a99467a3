/*
 * Picks simulated opponents and team mates, and makes their moves during a fight. For the first,
 * NearestTo ranks the free players, MatchesFor draws from the closest and FillUp spreads them over
 * two sides. For the second, each phase that begins goes to Play, which asks Wits for a move and
 * has it made on the phase after the move's delay. Wits holds the decisions, while this class
 * knows which fighter may act in which phase.
 */
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Parties;

namespace Tarvimex.LocalServer.Simulation;

/// <summary>Finds simulated players for a fight, and plays their part in it.</summary>
public sealed class SimulatedFightersFeature(World world, SimulatedPlayersFeature simulated, FightsFeature fights) : Feature
{
    /// <summary>
    /// The draw is made among this many more than needed, so that a player does not meet the same
    /// opponent every time. For one opponent, it is among the nearest six.
    /// </summary>
    private const int SpareCandidates = 5;
    /// <summary>
    /// Turns a gap in cups into levels: two players 2 levels and 130 cups apart are at a distance
    /// of 2 + 2 = 4.
    /// </summary>
    private const int CupsPerLevel = 60;

    /// <summary>How much longer a simulated leader waits, for the suggestions of a team.</summary>
    private const double Conferring = 3;

    /// <summary>Tests put their own in its place.</summary>
    public Wits Wits { get; set; } = new(world.Random);

    public override void Register(Router calls) => world.Happenings.On<PhaseBegan>(began => Play(began.Phase));

    /// <summary>Up to this many simulated players who are free and about as strong as the player.</summary>
    public List<Player> MatchesFor(Player player, int count = 1)
    {
        Player[] nearest = [.. NearestTo(player).Take(count + SpareCandidates)];
        world.Random.Shuffle(nearest);
        return [.. nearest.Take(count)];
    }

    /// <summary>The simulated players who are free, the closest in strength first. Those in a party stay with it.</summary>
    public IEnumerable<Player> NearestTo(Player player)
    {
        // The player is added too, as a simulated one may be the one to find a match for and must
        // not be matched with itself.
        var taken = world.Get<PartiesFeature>().All().SelectMany(party => party.Members).Append(player.Id).ToHashSet();
        var checks = world.Get<ReadyCheckFeature>();
        return simulated.All()
            .Where(other => SimulatedPlayersFeature.IsAround(other) && !taken.Contains(other.Id))
            .Where(other => fights.SeatOf(other.Id) is null && checks.Of(other.Id) is null)
            .OrderBy(other => Math.Abs(Strength(other) - Strength(player)) + Math.Abs(other.Cups - player.Cups) / CupsPerLevel);
    }

    /// <summary>Brings both sides up to that size, as far as there are players who match the first side's leader.</summary>
    public (Lineup First, Lineup Second) FillUp(Lineup first, Lineup second, int size)
    {
        // For size 3 with sides of 1 and 2, lacking is 2 and three matches are sought: the first
        // two join the first side, the third the second. If too few are found, it is the second
        // side that stays short.
        var lacking = size - first.Players.Count;
        var extras = MatchesFor(first.Players[0], lacking + size - second.Players.Count).ConvertAll(Lineup.Solo);
        return (extras.Take(lacking).Aggregate(first, Join), extras.Skip(lacking).Aggregate(second, Join));

        static Lineup Join(Lineup side, Lineup extra) => side.JoinedBy(extra);
    }

    /// <summary>
    /// No move means that the fighter lets the chance pass, and nothing is scheduled.
    /// </summary>
    private static void Make<T>(Phase phase, Move<T>? move, Action<T> make)
    {
        if (move is not null)
            phase.After(move.Delay, () => make(move.Answer));
    }

    private static void Answer<T>(Answering<T> phase, Fighter fighter, Move<T>? move) where T : struct =>
        Make(phase, move, answer => phase.Answer(fighter, answer, isFinal: true));

    /// <summary>
    /// Reborn players start again from low levels, so the levels of their first life are added. If
    /// that takes 30, a reborn player at level 5 counts as 35 and is not matched with beginners.
    /// </summary>
    private int Strength(Player player) => player.Level + (player.Reborn ? world.Content.Numbers().RebornAvailableLevel : 0);

    private void Play(Phase phase)
    {
        List<Fighter> cast = [.. phase.Fight.Fighters.Where(fighter => fighter.IsSimulated)];
        if (cast.Count == 0)
            return;

        foreach (var fighter in cast)
            Play(phase, fighter);
        // Only one of the cast speaks up in a phase, however many there are.
        if (phase is Introduction or CategoryPick or Outcome)
            Banter(phase, world.Random.Pick(cast));
        // Asked only if a real player took part, so fights among simulated players get no rematch
        // from here. One decision holds for the whole cast.
        if (phase is Outcome outcome && cast.Count < phase.Fight.Fighters.Count())
            Make(outcome, Wits.Rematch(), wanted => AnswerRematch(outcome, cast, wanted));
    }

    private void Play(Phase phase, Fighter fighter)
    {
        // The guards keep a fighter from choosing out of turn, while questions are answered by
        // each simulated fighter. A phase not listed here needs no move.
        switch (phase)
        {
            case CategoryPick pick when pick.Pickers.Members.Contains(fighter):
                PickCategory(pick, fighter);
                break;
            case SubcategoryPick pick when pick.Picker == fighter:
                Make(pick, Wits.Subcategory(), subcategory => pick.Choose(fighter, subcategory));
                break;
            case ChoiceAttempt attempt:
                Answer(attempt, fighter, Wits.Choice(fighter, attempt));
                break;
            case NumberStep step:
                Answer(step, fighter, Wits.Number(fighter, step.Question));
                break;
            case MapStep step:
                Answer(step, fighter, Wits.Place(fighter, step.Question));
                break;
        }
    }

    private void PickCategory(CategoryPick pick, Fighter fighter)
    {
        var move = Wits.Category(fighter, pick.Fight.Teams[fighter.OtherSide]);
        // A leader with team mates holds back 3 seconds longer: with a delay of 2, the choice
        // falls at 5. Favourite is read only then, so that suggestions made meanwhile count, and
        // the leader's own pick serves if there is none.
        if (fighter == pick.Pickers.Leader && pick.Pickers.Members.Count > 1)
            pick.After(move.Delay + Conferring, () => pick.Choose(fighter, pick.Favourite ?? move.Answer));
        else
            Make(pick, move, category => pick.Choose(fighter, category));
    }

    private void Banter(Phase phase, Fighter fighter)
    {
        // The last arm stands for Introduction, the only other phase that Play sends here.
        var pack = phase switch
        {
            CategoryPick => fighter.Side == phase.Fight.Round.Picker ? "MyTurn" : "EnemyTurn",
            Outcome outcome => fighter.Side == outcome.Winner ? "PostFightWin" : "PostFightLose",
            _ => "PreFight",
        };
        // Simulated fighters count as having purchased taunts if they are reborn.
        var open = world.Content.Taunts()[pack].Where(taunt => taunt.IsOpen(fighter.Level, purchased: fighter.Reborn));
        var move = Wits.Taunt([.. open.Select(taunt => taunt.Key)], greeting: phase is not CategoryPick);
        Make(phase, move, key => phase.Fight.Taunt(fighter, key));
    }

    private void AnswerRematch(Outcome outcome, List<Fighter> cast, bool wanted)
    {
        // The rematch may have closed while the answer was on its way.
        if (!outcome.RematchIsOpen)
            return;

        // To accept, the whole cast must say so, but to decline, only the last of them leaves.
        if (wanted)
            cast.ForEach(outcome.Accept);
        else
            fights.LeaveIfFree(cast[^1].PlayerId);
    }
}
