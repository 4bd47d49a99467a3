using Tarvimex.LocalServer.Energy;

namespace Tarvimex.Bench;

/// <summary>A long evening, drawn as it is played, must not leave anything behind, in the client or in the server.</summary>
internal static class HeapFigures
{
    public static void Measure(Meter meter, Report report)
    {
        using var journey = meter.NewJourney();
        var game = journey.StartAtMainScene(options: Meter.Options);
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
