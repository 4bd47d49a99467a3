using Tarvimex.LocalServer.Energy;

namespace Tarvimex.LocalServer.Fights.Results;

/// <summary>
/// The energy that each real player has put into a bout that has no result yet. A fight lives in memory only, so this is
/// stored: a bout that ends without a result, whether called off, given up on by a store that would not keep its step, or
/// cut short by the server's stopping, gives its energy back, and the player is told at home. The battle log keeps only
/// results, so it then agrees with the energy and with what the player was told.
/// </summary>
public sealed class StakesFeature(World world, EnergyFeature energy, ContextsFeature contexts) : Feature
{
    private readonly Table<Stake> _stakes = world.Store.Table<Stake>("fightStakes");

    public override void Register(Router calls) => world.Happenings.On<FightEnded>(ended =>
    {
        foreach (var fighter in ended.Fight.Fighters)
        {
            if (_stakes.Find(fighter.PlayerId) is { } stake && stake.FightId == ended.Fight.Id)
                (stake.FightId, stake.Games) = (null, 0);
        }
    });

    /// <summary>No fight survives a stop, so whatever was staked when the server last stopped belongs to one that is gone.</summary>
    public override void Start()
    {
        foreach (var stake in _stakes.All().Where(stake => stake.FightId is not null))
            GiveBack(stake.PlayerId, stake.FightId!, tell: true);
    }

    /// <summary>Takes a game of energy from every fighter for the coming bout; a refusal rolls back what was taken.</summary>
    public void Take(Fight fight)
    {
        foreach (var player in fight.Fighters.Select(fighter => world.Players[fighter.PlayerId]))
        {
            energy.Spend(player);
            if (player.IsSimulated)
                continue;

            var stake = _stakes.Of(player);
            (stake.PlayerId, stake.FightId, stake.Games) = (player.Id, fight.Id, 1);
        }
    }

    /// <summary>Gives back the energy of the bout that is under way, which will have no result.</summary>
    /// <param name="tell">False for a fight that never began, of which the player knows only that it would not.</param>
    public void GiveBack(Fight fight, bool tell = true)
    {
        foreach (var fighter in fight.Fighters)
            GiveBack(fighter.PlayerId, fight.Id, tell);
    }

    /// <summary>Whatever has been given back since the player was last told, which the client shows at home.</summary>
    public override void WriteUserContext(Player player, JsonObject context)
    {
        if (_stakes.Find(player.Id) is not { GivenBack: > 0 } stake)
            return;

        context.With(new { energyGivenBack = stake.GivenBack });
        stake.GivenBack = 0;
    }

    private void GiveBack(string playerId, string fightId, bool tell)
    {
        if (_stakes.Find(playerId) is not { } stake || stake.FightId != fightId)
            return;

        var player = world.Players[playerId];
        energy.Restore(player, stake.Games);
        (stake.GivenBack, stake.FightId, stake.Games) = (stake.GivenBack + (tell ? stake.Games : 0), null, 0);
        if (tell)
            contexts.PushUserContext(player);
    }

    private sealed class Stake
    {
        public string PlayerId { get; set; } = "";

        /// <summary>The fight whose bout under way holds the games; none between bouts.</summary>
        public string? FightId { get; set; }

        public int Games { get; set; }

        /// <summary>Games given back that the player has not been told of yet.</summary>
        public int GivenBack { get; set; }
    }
}
