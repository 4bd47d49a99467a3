using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Fights.Results;

namespace Tarvimex.LocalServer.Fights;

public sealed record PhaseBegan(Phase Phase);

/// <summary>Two teams and those who watch them, through any rematches. It lives in memory; only its results are stored.</summary>
public sealed class Fight
{
    private readonly List<Viewer> _spectators = [];

    internal Fight(World world, IReadOnlyList<Team> teams)
    {
        (World, Teams) = (world, teams);
        Bout = new Bout(firstPicker: world.Random.Next(teams.Count));
        Phase = new Gathering(this);
    }

    public required string Id { get; init; }

    public required bool IsRanked { get; init; }

    public required bool InTanks { get; init; }

    /// <summary>A "side" is an index into these.</summary>
    public IReadOnlyList<Team> Teams { get; }

    public Bout Bout { get; set; }

    public Phase Phase { get; private set; }

    public Round Round => Bout.Round;

    public int TeamSize => Teams.Max(team => team.Members.Count);

    public bool IsDuel => TeamSize == 1;

    /// <summary>The last bout has its result, and no rematch has begun.</summary>
    public bool IsOver => Phase is Outcome or Closed;

    public IEnumerable<Fighter> Fighters => Teams.SelectMany(team => team.Members);

    public IReadOnlyList<Viewer> Spectators => _spectators;

    internal World World { get; }

    /// <summary>The answer of "connect".</summary>
    internal object Context(Viewer viewer) => new
    {
        id = Id,
        team1 = Teams[viewer.Side].Info(),
        team2 = Teams[viewer.OtherSide].Info(),
        InTanks,
        watching = viewer is not Fighter,
        IsRanked,
        stage = Phase.Stage(viewer),
    };

    internal void Enter(Phase phase)
    {
        Phase = phase;
        phase.Begin();
        if (Phase == phase)
            World.Happenings.Announce(new PhaseBegan(phase));
    }

    /// <summary>Ends the fight where it stands, and sends whoever is in it home with the store's excuse.</summary>
    /// <remarks>This turn should write nothing, so the bout's energy is given back in one of its own, tried until it is kept.</remarks>
    internal void Abandon()
    {
        if (Phase is Closed)
            return;

        World.Schedule.After(TimeSpan.Zero, () => World.Get<StakesFeature>().GiveBack(this));

        foreach (var viewer in Fighters.Concat(_spectators).ToList())
            World.Sessions.Push(viewer.PlayerId, "failedToStartFight");

        Enter(new Closed(this));
    }

    internal void Pause(double seconds, Action then) => Enter(new Pause(this, seconds, then));

    /// <summary>Sends an event to whoever is connected, each from their own side and in their own language.</summary>
    internal void Tell(string name, Func<Viewer, object> payload, Func<Viewer, bool>? only = null)
    {
        foreach (var viewer in Fighters.Concat(_spectators).Where(viewer => only?.Invoke(viewer) ?? true))
            viewer.Connection?.Push(name, payload(viewer));
    }

    public void TellHealth(bool drawPenalty = false) =>
        Tell("updateHealth", viewer => viewer.Mirror(side => Teams[side].Health).With(new { drawPenalty }));

    internal void Taunt(Fighter fighter, string taunt) =>
        Tell("taunt", _ => new { fighter.PlayerId, taunt }, only: viewer => viewer != fighter);

    internal void Attach(Viewer viewer, Connection connection)
    {
        if (viewer.Connection is { } elsewhere)
        {
            elsewhere.Push("onAnotherDevice");
            elsewhere.PlayerId = null;
        }
        else if (viewer is not Fighter)
        {
            _spectators.Add(viewer);
        }

        (viewer.Connection, connection.PlayerId) = (connection, viewer.PlayerId);
        TellPresence(viewer);
        if (viewer is Fighter && _spectators.Count > 0)
            connection.Push("spectators", new { spectators = _spectators.Count });
    }

    /// <summary>The socket stays open: the client would take its closing for a lost connection.</summary>
    internal void Detach(Viewer viewer)
    {
        if (viewer.Connection is not { } connection)
            return;

        (viewer.Connection, connection.PlayerId) = (null, null);
        _spectators.Remove(viewer);
        if (Phase is not Closed)
            TellPresence(viewer);
    }

    private void TellPresence(Viewer viewer)
    {
        if (viewer is Fighter fighter)
            Tell("playerOnline", _ => new { fighter.PlayerId, online = fighter.IsOnline }, only: other => other != fighter);
        else
            Tell("spectators", _ => new { spectators = _spectators.Count });
    }
}
