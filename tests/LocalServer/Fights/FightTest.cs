using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Players;

namespace Tarvimex.Tests.LocalServer.Fights;

/// <summary>Players wear nothing, are strong in history and geography and weak in art. Side 0 picks first.</summary>
public abstract class FightTest : ServerTest
{
    protected const int History = 0;
    protected const int Art = 2;
    protected const int Sport = 3;

    protected FightTest()
    {
        Steer.FirstPicker = 0;
        Steer.SimulatedTaunts(always: false);
    }

    protected FightSteering Steer => Server.Steering.Fights;

    protected RawFighter NewPlayer(Action<Player>? setUp = null)
    {
        var account = Server.AddAccount(player =>
        {
            player.WeakCategory = "art";
            Server.World.Get<InventoryFeature>().Of(player).Equipped.Clear();
            setUp?.Invoke(player);
        });
        return new RawFighter(Server, account, SignIn(account));
    }

    /// <summary>A search that finds nobody tries again every few seconds; one that finds nobody at all is a fault.</summary>
    private static readonly TimeSpan LongestSearch = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Follows the game server's invitation, and returns the names of its events up to then. It lets time pass, up to the
    /// patience, until the invitation comes.
    /// </summary>
    protected List<string> Follow(RawFighter player, TimeSpan patience = default)
    {
        var events = TakeEventsUntil(player.Game, "connectToFightServer", patience);
        var invitation = events.Last(sent => sent.Name == "connectToFightServer").First;
        player.Enter(Connect((int)invitation["port"]!, wrapArguments: true), invitation["params"]!);
        return [.. events.Select(sent => sent.Name)];
    }

    /// <summary>Starts the client again, as far as the server can tell.</summary>
    protected List<string> Rejoin(RawFighter player)
    {
        Server.Do(world => world.Get<FightsFeature>().SeatOf(player.Id)!.Viewer.Connection?.Close());
        player.Game = Connect();
        player.Game.Call("auth/signIn", player.Account.Id, "", "test", new { });
        return Follow(player);
    }

    protected RawFighter AgainstSimulated(Action<Player>? setUp = null)
    {
        var player = NewPlayer(setUp);
        player.Game.Call("taV/startSearch", 0);
        Follow(player, LongestSearch);
        return player;
    }

    protected (RawFighter Ann, RawFighter Bob) Duel(bool ranked = true, Action<Player>? setUpBob = null)
    {
        var (ann, bob) = (NewPlayer(), NewPlayer(setUpBob));
        Start([ann], [bob], ranked);
        return (ann, bob);
    }

    protected void Start(RawFighter[] first, RawFighter[] second, bool ranked = true)
    {
        Server.Do(world => world.Get<FightsFeature>().Start(Side(first), Side(second), ranked));
        foreach (var player in first.Concat(second))
            Follow(player);

        Lineup Side(RawFighter[] players) => new("Team", [.. players.Select(player => Server.World.Players[player.Id])]);
    }

    protected static void Pick(RawFighter leader, int category = Sport)
    {
        while ((int)leader.Await("categoryPick")["side"]! != 0)
            continue;
        leader.Call("category", category);
        leader.Await("subcategoryPick");
        leader.Call("subcategory", 0);
    }

    protected void Wait(double seconds) => Server.Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>The seconds that pass until the player hears this event.</summary>
    protected double SecondsUntil(RawFighter player, string name)
    {
        var start = Server.World.Now;
        player.Await(name);
        return (Server.World.Now - start) / 1000.0;
    }

    protected static int GamesLeft(RawFighter player) => (int)player.Game.Call("taV/getContext")["energyInfo"]!["gamesRemaining"]!;
}
