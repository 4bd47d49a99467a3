/*
 * Checks the page of the daily tournament around its rounds: the result and its sharing, the
 * conditions for beginning a round, the series top, and answers the server would not normally
 * give. Server state is prepared in two ways. FinishAllRounds writes into the player's real entry,
 * while AnswerNext replaces whole answers to daily/getActive. Either must happen before the page
 * asks for the tournament. Going to the duel tab and back to the daily one makes the page ask
 * again, which is how the next prepared answer is brought in.
 */
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Social.Players;
using Tarvimex.LocalServer.Daily;
using Tarvimex.LocalServer.Energy;

namespace Tarvimex.Tests.Journeys.Competition;

public sealed class CompetitionDailyPageTests
{
    /// <summary>How many days after the clock's first the tournament is on art, which has questions to listen to.</summary>
    private const int ArtDay = 3;

    /// <summary>
    /// The rating decides which button is offered: 12.5 of 15 gives "share" with a picture, 4.25
    /// gives "invite" without one. The link with the inviter's id is copied in both cases.
    /// </summary>
    [Theory]
    [InlineData(12.5, "en", "share")]
    [InlineData(4.25, "ru", "invite")]
    public void TheResultOpensOnceByItselfAndIsSharedWithAPictureIfItIsGood(double rating, string language, string action)
    {
        using var journey = new Journey($"CompetitionDailyResult-{language}");
        var options = new JourneyOptions { Configure = game => game with { StoreUrl = "https://store.test/game" } };
        var game = journey.StartAtMainScene(player => (player.Level, player.Language) = (5, language), options);
        FinishAllRounds(game, rating);
        game.OpenTournament();
        // Formatted with the invariant culture, so the Russian client too has to show a point:
        // "4.25 / 15.00".
        game.WaitFor(FormattableString.Invariant($"{rating:0.00} / 15.00"));
        game.ShotLater("result");
        game.TapNamed("close");
        game.TapKey("duel");
        game.TapKey("daily");
        game.WaitFor<DailyPageView>();
        game.ShotLater("page");
        Assert.Empty(game.Visible<DailyResultView>());

        game.TapKey(action);
        game.TapNamed("dailyShare");
        game.WaitForKey("shareSheet");
        game.ShotLater("shared");
        Assert.Empty(game.Visible<DailyResultView>());
        Assert.EndsWith($"https://store.test/game?inviterId={game.PlayerId}", game.Device.Clipboard);
        // The picture file must be missing after an invitation, not merely left out of the
        // message.
        Assert.Equal(action == "share", File.Exists(game.App.DataPath("dailyResult.png")));
    }

    [Fact]
    public void ARoundAsksForTheLevelThenTheEnergyThenTheSound()
    {
        using var journey = new Journey("CompetitionDailyChecks", serverAhead: TimeSpan.FromDays(ArtDay))
        {
            DrawsFrames = true,
        };
        var novice = journey.StartAtMainScene(player => player.Language = "ru", new() { Screen = (1024, 768) });
        novice.ShotLater("main", seconds: 2);
        novice.OpenTournament();
        novice.TapNamed("dailyBegin");
        novice.WaitFor("Нужен уровень 2");
        novice.ShotLater("novice");
        novice.Close();

        var game = journey.StartAtMainScene(player => player.Level = 2);
        // Spending 5 charges on the server leaves none, so the offer to buy energy comes up. It
        // costs 4 gems, which brings the balance of 30 down to the 26 awaited below.
        journey.Server.With<EnergyFeature>(game.PlayerId, (energy, player) => energy.Spend(player, 5));
        game.OpenTournament();
        game.TapNamed("dailyBegin");
        game.WaitForKey("outOfEnergy");
        game.ShotLater("energy");
        game.Tap("4");
        game.WaitUntil(() => game.Game.MyPlayerContext.Gems == 26);
        game.TapNamed("dailyBegin");
        game.WaitForKey("audioQuestionsAhead");
        game.TapNamed("close");
        // The checks for level, energy and sound come before the call. Closing the sound notice
        // must therefore leave the server unasked, with no round started.
        Assert.Empty(journey.Steering.CallsTo("daily/startRound"));

        // A failed start must leave the page usable, so that a round can still be begun
        // afterwards.
        journey.Steering.FailNext("daily/startRound");
        game.TapNamed("dailyBegin");
        game.BeginDailyRound();
    }

    [Fact]
    public void AfterTheEndTheResultAndTheSeriesAreShownAndAPullEndsWithoutReloading()
    {
        using var journey = new Journey("CompetitionDailyFinished", serverAhead: TimeSpan.FromHours(11.5));
        var game = journey.StartAtMainScene(player => player.Level = 5);
        FinishAllRounds(game, rating: 0.5);
        game.OpenTournament();
        game.WaitFor("Results of 10 March");
        game.ShotLater("result");

        game.TapNamed("chevronRight");
        game.WaitForKey("dailyLeaderboard");
        game.ShotLater("series", seconds: 1.5);
        // With a rating of 0.5 the player ranks below place 50, yet the own row has to be visible
        // in the list.
        Assert.Contains(game.Visible<PlayerListItem>(), row => row.PlayerInfo.PlayerId == game.PlayerId && row.PlayerInfo.Position > 50);

        var list = game.WaitFor<SmoothScroll>();
        // A long wheel turn and then a drag of 500 units, each with two seconds to settle. The
        // list has to end at offset 0, and a second getSeriesTop call would mean that pulling had
        // reloaded it.
        game.Wheel(Vector2.Zero, 200);
        game.Wait(2);
        game.Drag(new Vector2(0, 150), new Vector2(0, -350));
        game.Wait(2);
        Assert.Equal(0, list.Offset, tolerance: 1);
        Assert.Single(journey.Steering.CallsTo("daily/getSeriesTop"));
    }

    [Fact]
    public void OddAnswersOfTheServerDoNoHarm()
    {
        using var journey = new Journey("CompetitionDailyOdd") { DrawsFrames = true };
        var account = journey.Server.AddAccount(player => player.Level = 5);
        var game = journey.StartAtMainScene(options: new() { Account = account });

        // A wait that is over already is asked about again at once, and from then on with pauses.
        for (var i = 0; i < 3; i++)
            AnswerNext(journey, "d-1", new { roundStatus = 3, nextRoundAvailableAt = 1 });
        game.TapNamed("mainDaily");
        game.Wait(4);
        // Of the three prepared answers two are used after four seconds: the first and its
        // immediate repeat. The third is taken after a pause, and then the real server answers,
        // which brings the begin button.
        Assert.Equal(2, journey.Steering.CallsTo("daily/getActive").Count);
        Assert.True(game.SeesKey("dailyTopEmpty"));
        game.Shot("empty");

        // The empty top has not cost the next one its first row.
        game.WaitFor<DailyBeginButton>();
        Assert.Contains(game.Visible<PlayerListItem>(), row => row.PlayerInfo.Position == 1);

        // A price of 6 is more than the player's charges, though some are left, so another message
        // is due than the one for having run out.
        AnswerNext(journey, "d-1", new { roundStatus = 2 }, roundEnergyPrice: 6);
        game.TapKey("duel");
        game.TapKey("daily");
        game.TapNamed("dailyBegin");
        game.WaitForKey("notEnoughEnergyCharges");
        game.TapNamed("close");

        // Three of three rounds are played, so the result opens. The tournament's id is also the
        // settings key that holds the account id, and that setting must survive the showing of the
        // result.
        AnswerNext(journey, "objectId", new { roundStatus = 0, playedRounds = 3 });
        game.TapKey("duel");
        game.TapKey("daily");
        game.WaitFor<DailyResultView>();
        Assert.Equal(account.Id, game.App.Settings.GetString("objectId"));
    }

    /// <summary>
    /// Queues one full answer to daily/getActive. The tournament has three rounds, so a player with
    /// playedRounds = 3 has finished; the player part is sent as the caller wrote it, with missing
    /// fields left missing.
    /// </summary>
    private static void AnswerNext(Journey journey, string id, object player, int roundEnergyPrice = 1)
    {
        var view = new { titles = new[] { "Cup" }, background = "art" };
        var tournament = new { id, view, status = 1, maxRounds = 3, roundEnergyPrice };
        journey.Steering.AnswerNext("daily/getActive", new { tournament, player });
    }

    /// <summary>
    /// Marks the rounds of today's entry as played without playing them. The rating is stored as
    /// given and is not worked out from answers, so any total can be shown.
    /// </summary>
    private static void FinishAllRounds(JourneyClient game, double rating) =>
        game.Journey.Server.With<TournamentsFeature>(game.PlayerId, (tournaments, player) =>
        {
            var entry = tournaments.EntryOf(player, tournaments.Today);
            (entry.PlayedRounds, entry.Rating, entry.Answers[1]) = (Tournament.RoundCount, rating, []);
        });
}
