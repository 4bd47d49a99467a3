using Tarvimex.LocalServer.Energy;

namespace Tarvimex.Bench;

/// <summary>A long evening must not leave anything behind, in the client or in the server.</summary>
internal static class HeapFigures
{
    public static void Measure(Report report)
    {
        using var journey = new Journey("Bench");
        var game = journey.StartAtMainScene();
        journey.Server.Do(world => world.Get<EnergyFeature>().ChangeType(world.Players[game.PlayerId], EnergyType.Infinite));

        var afterThree = LiveHeapAfter(game, duels: 3);
        report.AtMost("live heap after 30 duels against after 3", LiveHeapAfter(game, duels: 27) / afterThree, 1.1, "×");
    }

    private static double LiveHeapAfter(JourneyClient game, int duels)
    {
        for (var duel = 0; duel < duels; duel++)
        {
            game.StartDuel();
            game.WinFight();
            game.GoHome();
            game.Wait(15);
        }

        game.ForgetHistory();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
