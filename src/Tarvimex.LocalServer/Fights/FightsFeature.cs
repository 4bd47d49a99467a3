using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Fights.Results;

namespace Tarvimex.LocalServer.Fights;

/// <summary>Announced before the fighters are sent to the fight server.</summary>
public sealed record FightCreated(Fight Fight);

/// <summary>A player's place in a fight, held from the invitation until they go home, whether or not they are connected.</summary>
public sealed record Seat(Fight Fight, Viewer Viewer);

/// <summary>The running fights and who sits in which. Search, parties and challenges all come in by <see cref="Start"/>.</summary>
public sealed class FightsFeature(World world, StakesFeature stakes, ContextsFeature contexts) : Feature
{
    public const int MostOnFoot = 3;

    private readonly List<Fight> _fights = [];
    private readonly Dictionary<string, Seat> _seats = [];

    public Endpoint Endpoint { get; } = world.Network.Open("fight", wrappedArguments: true);

    /// <summary>Tests put their own in its place.</summary>
    public Dealer Dealer { get; set; } = new(world);

    /// <summary>Oldest first. Those showing their result are among them.</summary>
    public IReadOnlyList<Fight> Running => _fights;

    public override void Register(Router calls)
    {
        world.Happenings.On<SignedIn>(signedIn => signedIn.RunMain &= !SendBack(signedIn.Player));
        world.Happenings.On<WentHome>(home => LeaveIfFree(home.Player.Id));
        world.Happenings.On<ConnectionClosed>(closed => Disconnect(closed.Connection));
        world.Happenings.On<PhaseBegan>(began =>
        {
            if (began.Phase is Closed)
                Remove(began.Phase.Fight);
        });
    }

    public Seat? SeatOf(string playerId) => _seats.GetValueOrDefault(playerId);

    /// <summary>A spectator is not, nor is a player who is looking at the result.</summary>
    public bool IsFighting(string playerId) => SeatOf(playerId) is { Viewer: Fighter, Fight.IsOver: false };

    /// <summary>Sends both sides to the fight server. A ranked fight takes energy and moves cups.</summary>
    /// <param name="inTanks">Teams too large to stand side by side fight in tanks anyway.</param>
    public Fight Start(Lineup first, Lineup second, bool ranked, bool inTanks = false)
    {
        List<Player> players = [.. first.Players, .. second.Players];
        if (first.Players.Count is 0 or > Lineup.MostPlayers || second.Players.Count is 0 or > Lineup.MostPlayers)
            throw new ArgumentException("A side has one to five players.");
        if (players.DistinctBy(player => player.Id).Count() < players.Count || players.Any(player => IsFighting(player.Id)))
            throw new Refusal("Already fighting", Refusal.FightIsUnavailable);

        var fight = new Fight(world, [Muster.Team(world, first, side: 0), Muster.Team(world, second, side: 1)])
        {
            Id = $"{world.Store.Next("fights")}",
            IsRanked = ranked,
            InTanks = inTanks || Math.Max(first.Players.Count, second.Players.Count) > MostOnFoot,
        };
        if (ranked)
            stakes.Take(fight);
        world.Happenings.Announce(new FightCreated(fight));

        _fights.Add(fight);
        world.Turns.OnRollBack(() => _fights.Remove(fight));
        foreach (var fighter in fight.Fighters)
            Admit(fight, fighter);
        fight.Enter(fight.Phase);
        return fight;
    }

    /// <summary>Sends a player to the fight server as a spectator, who sees the team of this side on the left.</summary>
    public void Watch(Player player, Fight fight, int side = 0)
    {
        if (IsFighting(player.Id) || fight.IsOver)
            throw new Refusal("Cannot watch", Refusal.FightIsUnavailable);

        Admit(fight, new Viewer(player, side));
    }

    /// <summary>Takes a player who lost their way back to their fight, if they have one.</summary>
    public bool SendBack(Player player)
    {
        if (SeatOf(player.Id) is not { Viewer: Fighter fighter })
        {
            LeaveIfFree(player.Id);
            return false;
        }

        // A client that has only just started knows nothing of its player yet.
        contexts.PushGameContext(player);
        world.Get<FightRewardsFeature>().TellEarnings(fighter);
        Invite(fighter);
        return true;
    }

    /// <summary>Gives up the seat of a spectator, or of a fighter after the result, which rules out a rematch.</summary>
    public void LeaveIfFree(string playerId)
    {
        if (IsFighting(playerId) || !_seats.Remove(playerId, out var seat))
            return;

        seat.Fight.Detach(seat.Viewer);
        if (seat is { Viewer: Fighter fighter, Fight.Phase: Outcome outcome })
            outcome.Leave(fighter);
    }

    public override void WriteSummary(Player player, Player viewer, JsonObject summary)
    {
        if (IsFighting(player.Id))
            summary.With(new { status = Availability.Fighting });
    }

    private void Admit(Fight fight, Viewer viewer)
    {
        LeaveIfFree(viewer.PlayerId);
        _seats[viewer.PlayerId] = new Seat(fight, viewer);
        world.Turns.OnRollBack(() => _seats.Remove(viewer.PlayerId));
        Invite(viewer);
    }

    private void Invite(Viewer viewer) => world.Sessions.Push(viewer.PlayerId, "connectToFightServer", new
    {
        hosts = new[] { Endpoint.Host },
        Endpoint.Port,
        @params = new { viewer.PlayerId, ticket = viewer.IssueTicket() },
    });

    private void Disconnect(Connection connection)
    {
        if (connection.Endpoint == Endpoint && connection.PlayerId is { } playerId && SeatOf(playerId) is { } seat)
            seat.Fight.Detach(seat.Viewer);
    }

    private void Remove(Fight fight)
    {
        _fights.Remove(fight);
        foreach (var (playerId, seat) in _seats.Where(entry => entry.Value.Fight == fight).ToList())
        {
            _seats.Remove(playerId);
            fight.Detach(seat.Viewer);
        }
    }
}
