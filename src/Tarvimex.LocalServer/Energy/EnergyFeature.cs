using Tarvimex.LocalServer.Levels;
using Tarvimex.LocalServer.Rebirth;

namespace Tarvimex.LocalServer.Energy;

/// <summary>
/// Energy comes back by the clock whether or not the player is here; the timer exists only to tell those who are.
/// Every change is pushed as "energyInfo". Simulated players never run out.
/// </summary>
public sealed class EnergyFeature(World world) : Feature
{
    private const int GemsPerGame = 2;
    private const int AllGames = int.MaxValue;

    private readonly Table<EnergyTank> _tanks = world.Store.Table<EnergyTank>("energy");

    public override void Register(Router calls)
    {
        calls.Add("energy", "getOneGameRecoveryPrice", call => PriceOf(call.Player, 1));
        calls.Add("energy", "getSeveralGamesRecoveryPrice", call => PriceOf(call.Player, call[0].Int(min: 1)));
        calls.Add("energy", "getAllGamesRecoveryPrice", call => PriceOf(call.Player, AllGames));
        calls.Add("energy", "recoverOneGame", call => Buy(call.Player, 1));
        calls.Add("energy", "recoverSeveralGames", call => Buy(call.Player, call[0].Int(min: 1)));
        calls.Add("energy", "recoverAllGames", call => Buy(call.Player, AllGames));

        world.Happenings.On<SignedIn>(signedIn => SetTimer(signedIn.Player));
        world.Happenings.On<LevelGained>(gained => Restore(gained.Player, AllGames));

        // The client takes any change of level for a new one, and fills its gauge unasked.
        world.Happenings.On<WasReborn>(reborn => Restore(reborn.Player, AllGames));
    }

    /// <summary>The tank as it stands now.</summary>
    public EnergyTank Of(Player player)
    {
        var tank = _tanks.Of(player);
        tank.CatchUp(world.Now);
        return tank;
    }

    public bool CanFight(Player player) => player.IsSimulated || Of(player).Holds(1);

    /// <summary>Refuses the call, naming the price of the games that are lacking, unless the player has this many.</summary>
    public void Require(Player player, int games = 1)
    {
        var tank = Of(player);
        if (!player.IsSimulated && !tank.Holds(games))
            throw new Refusal("No energy", Refusal.NoEnergy, new { price = PriceOf(player, games - tank.Remaining) });
    }

    public void Spend(Player player, int games = 1)
    {
        Require(player, games);
        if (player.IsSimulated)
            return;

        Of(player).Take(games, world.Now);
        Publish(player);
    }

    /// <summary>Gives games back, up to a full tank.</summary>
    public void Restore(Player player, int games)
    {
        var tank = Of(player);
        tank.Missing -= Math.Min(games, tank.Missing);
        Publish(player);
    }

    /// <summary>The new tank comes full.</summary>
    public void ChangeType(Player player, EnergyType type)
    {
        Of(player).Type = type;
        Restore(player, AllGames);
    }

    public override void WriteGameContext(Player player, JsonObject context) =>
        context.With(new { energyInfo = Of(player).Info() });

    // A game may come back between the quote and the purchase, so only what is still missing is charged for.
    private int PriceOf(Player player, int games) => Math.Min(games, Of(player).Missing) * GemsPerGame;

    private object Buy(Player player, int games)
    {
        player.Pay(Money.Gems(PriceOf(player, games)));
        Restore(player, games);
        return new { player.Gems };
    }

    // Ahead of the answer: a client that has bought a game for a rematch looks at its energy again as soon as it is answered.
    private void Publish(Player player)
    {
        world.Sessions.PushBeforeAnswer(player.Id, "energyInfo", Of(player).Info());
        SetTimer(player);
    }

    private void SetTimer(Player player)
    {
        var (id, tank) = (player.Id, Of(player));
        if (tank.Missing > 0 && world.Sessions.IsOnline(id))
            world.Schedule.At(tank.TimerEnd, () => Publish(world.Players[id]), key: (this, id));
        else
            world.Schedule.Cancel((this, id));
    }
}
