/*
 * Plays a long evening in two stretches, a tenth and then the rest, and compares the process's
 * resident memory after each. Evening spreads windows and shop visits evenly between the duels,
 * and each of these steps starts and ends on the main scene. Caches may fill during the first
 * stretch, so growth beyond a tenth in the second points to something that is kept without bound.
 * Both stretches must run in the same journey, or the second reading would not build on the first.
 */
using System.Diagnostics;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Progression.Shop.Items;
using Tarvimex.LocalServer.Energy;

namespace Tarvimex.Bench;

/// <summary>
/// A long evening's windows, scene changes and duels, drawn as they are played, must leave the process no larger than a
/// tenth of them did: whatever the game keeps, pixels above all, is bounded.
/// </summary>
internal static class MemoryFigures
{
    /// <summary>
    /// Waited twice for each window, after the tap that opens it and after the tap that closes it.
    /// </summary>
    private const double Closing = 1;

    /// <summary>
    /// Evening cycles through these by index, so an entry has to open from the main scene and go
    /// away with a tap on "close".
    /// </summary>
    private static readonly (string Name, Action<JourneyClient> Open)[] Windows =
    [
        ("play", game => game.TapKey("mainPlay")),
        ("tops", game => game.TapNamed("cups")),
        ("settings", game => game.TapNamed("mainSettings")),
        ("achievements", game => game.TapKey("mainAwards")),
        ("academy", game => game.TapKey("mainAcademy")),
        ("battle log", game => game.TapKey("mainBattles")),
    ];

    public static void Measure(Meter meter, Report report)
    {
        using var journey = meter.NewJourney();
        var game = journey.StartAtMainScene(options: Meter.Options);
        journey.Server.Do(world => world.Get<EnergyFeature>().ChangeType(world.Players[game.PlayerId], EnergyType.Infinite));
        game.Wait(3);

        Evening(game, windows: 30, scenes: 6, duels: 3);
        var tenth = Resident(game, report, "a tenth");
        // Together with the first stretch this makes 300 windows, 60 scene changes and 30 duels,
        // the totals named in the figure.
        Evening(game, windows: 270, scenes: 54, duels: 27);
        var whole = Resident(game, report, "the whole evening");
        // From 400 MB, a rise to 430 MB gives 1.075 and passes, while 450 MB gives 1.125 and
        // misses.
        report.AtMost("resident memory after 300 windows, 60 scene changes and 30 duels against after a tenth", whole / tenth, 1.1, "×");
    }

    /// <summary>The windows in turn; a scene change is a way to the shop or back.</summary>
    private static void Evening(JourneyClient game, int windows, int scenes, int duels)
    {
        var (opened, changed) = (0, 0);
        for (var duel = 0; duel < duels; duel++)
        {
            // The counter runs on across duels towards a rising share of the total, so integer
            // division loses nothing: 10 windows over 3 duels would stop at 3, 6 and 10.
            for (; opened < windows * (duel + 1) / duels; opened++)
            {
                Windows[opened % Windows.Length].Open(game);
                game.Wait(Closing);
                game.TapNamed("close");
                game.Wait(Closing);
            }

            // A visit counts as two changes, there and back. With 6 scenes and 3 duels the bounds
            // are 2, 4 and 6, which gives one visit before each duel, numbered 0, 1 and 2. An odd
            // bound would be overshot by one.
            for (; changed < scenes * (duel + 1) / duels; changed += 2)
                Shop(game, changed / 2);
            Duel(game);
        }
    }

    private static void Shop(JourneyClient game, int visit)
    {
        game.TapNamed("shop");
        game.WaitForScene(KVScene.Shop);
        game.Wait(1);
        var page = new[] { "shopGoldAndGems", "shopUpgrades", "shopItems" }[visit % 3];
        game.TapNamed(page);
        game.Wait(1);
        // If there is no tab that far along, FirstOrDefault gives null and the page is left
        // without a tap.
        if (page == "shopItems" && game.Visible<SkillTab>().Where(tab => tab.IsInteractable).Skip(1 + (visit % 3)).FirstOrDefault() is { } tab)
        {
            game.Tap(tab);
            game.Wait(1);
        }

        game.TapNamed("back");
        game.Wait(1);
        game.TapNamed("shopHome");
        game.WaitForScene(KVScene.MainScene);
        game.Wait(2);
    }

    // One round, of a picture that is downloaded.
    private static void Duel(JourneyClient game)
    {
        var fights = game.Journey.Steering.Fights;
        fights.AskNext(Ask.Picture);
        fights.SimulatedPlay(Play.Wrong);
        game.StartDuel();
        game.OpenRound();
        // With one point of health left to the opponent, the single answer below is enough to end
        // the duel.
        fights.SetHealth(game.PlayerId, opponents: 1);
        game.WaitForChoice();
        game.AnswerChoice();
        game.WaitForResult();
        game.GoHome();
        game.Wait(2);
    }

    private static double Resident(JourneyClient game, Report report, string after)
    {
        // A Process object keeps the figures it first read, so each reading takes a new one.
        using var process = Process.GetCurrentProcess();
        var pixels = game.App.State<PixelCache>();
        // The managed figure is taken without forcing a collection, so it can include garbage. It
        // is printed to help explain a change; only the working set is returned and compared.
        report.Note($"After {after}: {process.WorkingSet64 / 1e6:0} MB resident, {GC.GetTotalMemory(false) / 1e6:0} MB managed, {pixels.Bytes / 1e6:0} MB of pixels in {pixels.Count} pictures.");
        return process.WorkingSet64;
    }
}
