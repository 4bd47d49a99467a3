using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Fights.Phases;

namespace Tarvimex.LocalServer.Simulation;

/// <summary>
/// Fights between simulated players, so that there is something to watch. They begin when somebody looks for one, and are called
/// off once nobody has looked for a while.
/// </summary>
public sealed class ShowFightsFeature(
    World world, FightsFeature fights, SimulatedPlayersFeature simulated, SimulatedFightersFeature fighters) : Feature
{
    private const int Duels = 4;
    private const int TeamFights = 2;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly List<Fight> _shows = [];

    public override void Register(Router calls) => world.Happenings.On<PhaseBegan>(began =>
    {
        if (began.Phase is Closed)
            _shows.Remove(began.Phase.Fight);
    });

    /// <summary>Starts as many fights of that kind as are lacking.</summary>
    public void Stage(bool duels)
    {
        var lacking = (duels ? Duels : TeamFights) - _shows.Count(fight => fight.IsDuel == duels && !fight.IsOver);
        for (var i = 0; i < lacking; i++)
            Start(teamSize: duels ? 1 : world.Random.Next(2, Lineup.MostPlayers + 1));
        WaitForAudience();
    }

    /// <summary>One of these fights, with no spectator in it.</summary>
    public bool IsUnseen(Fight fight) => fight.Spectators.Count == 0 && _shows.Contains(fight);

    private void Start(int teamSize)
    {
        var cast = fighters.MatchesFor(world.Random.Pick(simulated.All()), 2 * teamSize);
        if (cast.Count < 2 * teamSize)
            return;

        Lineup[] sides = [.. cast.Chunk(teamSize).Select(team => new Lineup(team[0].Name, team))];
        _shows.Add(fights.Start(sides[0], sides[1], ranked: true));
    }

    private void WaitForAudience() => world.Schedule.After(Patience, CallOffUnseen, key: this);

    private void CallOffUnseen()
    {
        foreach (var fight in _shows.FindAll(IsUnseen))
            fight.Enter(new Closed(fight));
        if (_shows.Count > 0)
            WaitForAudience();
    }
}
