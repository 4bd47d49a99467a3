/*
 * Walks through the play window and the daily tournament at the main scene, taking a picture of
 * each state, once per language and screen shape from TourSteps.Shapes. TourDaily plays a
 * tournament by hand, round by round, while the two result tours let StartFinished write a
 * completed entry straight into the local server and only look at what follows. Server state is
 * changed through journey.Server.With, and the client is then led to a page that shows it. Waits
 * stand between taps and pictures because pages, dialogs and scenes arrive with a delay.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Tarvimex.LocalServer.Daily;
using Tarvimex.LocalServer.Energy;

namespace Tarvimex.Tests.Journeys.Tour;

/// <summary>The play window's pages, the fights on watch, and the daily tournament from its first round to its result.</summary>
public sealed class TourCompetitionTests
{
    [Theory]
    [MemberData(nameof(TourSteps.Shapes), MemberType = typeof(TourSteps))]
    public void TourDaily(string language, int width, int height)
    {
        using var journey = TourSteps.Tour("Daily", language, width, height);
        var game = journey.StartAtMainScene(player => player.Seasoned(journey.Server.World, language), TourSteps.Window(width, height));

        game.TapKey("mainPlay");
        game.See("play-duel");
        ReadTheInfo(game, "duel");
        game.TapKey("groups");
        game.See("play-teams");
        ReadTheInfo(game, "teams");
        game.TapKey("watchTab");
        game.WaitFor<FightViewerContent>();
        game.See("play-watch");
        game.Tap(game.Visible<FightViewerContent>().First());
        game.WaitFor<PreFight>(Duelling.Patience);
        game.See("watching", 1.5);
        game.TapNamed("quit", Duelling.Patience);
        // Quitting the watched fight leads back to the main scene, so the play window has to be
        // opened again before the daily page can be reached.
        game.WaitForScene(KVScene.MainScene);
        game.TapKey("mainPlay");
        game.TapKey("daily");
        game.WaitFor<DailyPageView>();
        game.See("daily-page");
        ReadTheInfo(game, "daily");
        game.TapNamed("dailySwap");
        game.WaitForKey("dailyClans");
        game.See("daily-clans");
        game.TapNamed("dailySwap");

        // Five rounds alternate: choices in rounds 1, 3 and 5, numbers in 2 and 4. Only the first
        // two are waited for explicitly, because they are pictured before being answered. Misses
        // are mixed in so that wrong answers appear as well as right ones.
        game.BeginDailyRound();
        game.WaitForDailyQuestion(1);
        game.See("daily-choice", 0.2);
        game.AnswerDailyChoice(1, misses: 1);
        game.See("daily-choice-answered", 1);
        game.WaitForDailyQuestion(2);
        game.See("daily-number", 0.2);
        game.AnswerDailyNumber(2, miss: 3);
        game.See("daily-number-answered", 1);
        game.AnswerDailyChoice(3);
        game.AnswerDailyNumber(4);
        game.AnswerDailyChoice(5, misses: 2);
        game.WaitFor<DailyPageView>(seconds: 20);
        game.See("daily-page-played", 1.5);
        game.TapNamed("dailyCooldown");
        game.See("daily-skip", 0.5);
        game.CloseAll();

        // Spends whatever energy is left at this moment, so the search below meets an empty
        // balance however much the player started with.
        journey.Server.With<EnergyFeature>(game.PlayerId, (energy, player) => energy.Spend(player, energy.Of(player).Remaining));
        game.TapKey("mainPlay");
        game.TapKey("duel");
        game.TapKey("search");
        game.WaitForKey("recoverOneGame");
        game.See("out-of-energy", 0.5);
    }

    /// <summary>
    /// Expects a page with an info button in front, and names the picture after it, so "duel" gives
    /// "duel-info". The closing wait lets the dialog go before the caller's next tap.
    /// </summary>
    private static void ReadTheInfo(JourneyClient game, string page)
    {
        game.TapNamed("info");
        game.WaitFor<DialogBox>();
        game.See($"{page}-info", 0.5);
        game.Tap("OK");
        game.Wait(0.5);
    }

    [Theory]
    [MemberData(nameof(TourSteps.Shapes), MemberType = typeof(TourSteps))]
    public void TourDailyResult(string language, int width, int height)
    {
        using var journey = TourSteps.Tour("DailyResult", language, width, height);
        var game = StartFinished(journey, language, width, height);
        game.OpenTournament();
        // The 11.25 is the rating StartFinished wrote into the entry, so the two places have to
        // change together.
        game.WaitFor("11.25 / 15.00");
        game.See("result");
        game.CloseFront();
        game.TapKey("duel");
        game.TapKey("daily");
        game.WaitFor<DailyPageView>();
        game.See("page-finished");
        game.TapKey("share");
        game.TapNamed("dailyShare");
        game.WaitForKey("shareSheet");
        game.See("shared");
    }

    /// <summary>Half an hour before the next tournament, when the last one's results and the week's series are out.</summary>
    [Theory]
    [MemberData(nameof(TourSteps.Shapes), MemberType = typeof(TourSteps))]
    public void TourDailySeries(string language, int width, int height)
    {
        using var journey = TourSteps.Tour("DailySeries", language, width, height, TimeSpan.FromHours(11.5));
        var game = StartFinished(journey, language, width, height);
        game.OpenTournament();
        // The chevron is waited for before the picture, which gives the tap that follows a button
        // to find.
        game.WaitUntil(() => game.Visible<RoundButton>().Any(button => button.Name == "chevronRight"));
        game.See("results");
        game.TapNamed("chevronRight");
        game.WaitForKey("dailyLeaderboard");
        game.See("series", 1.5);
    }

    /// <summary>
    /// Starts a seasoned player and marks today's tournament as fully played. The entry is written
    /// after the start, since it needs the client's PlayerId, and before the caller opens the
    /// tournament, so that the client finds it finished.
    /// </summary>
    private static JourneyClient StartFinished(Journey journey, string language, int width, int height)
    {
        var game = journey.StartAtMainScene(player => player.Seasoned(journey.Server.World, language), TourSteps.Window(width, height));
        journey.Server.With<TournamentsFeature>(game.PlayerId, (tournaments, player) =>
        {
            var entry = tournaments.EntryOf(player, tournaments.Today);
            (entry.PlayedRounds, entry.Rating, entry.Answers[1]) = (Tournament.RoundCount, 11.25, []);
        });
        return game;
    }
}
