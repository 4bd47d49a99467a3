/*
 * Walks through the players' tops: their seasons, leagues, country list, row menus, pulls and
 * countdown, and the cup that changes in the main scene. OpenTops brings a client to the players'
 * tab, and Rows reads the rows that are visible there. Where timing or failure matters,
 * journey.Steering sets the next answer to the league call in advance, and the number of calls
 * shows whether the client asked again.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Competition.Leagues;
using Tarvimex.Game.Social.Players;
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Players;

namespace Tarvimex.Tests.Journeys.Social;

public sealed class SocialTopsTests
{
    private const string GetLeagueInfo = "taV/getLeagueInfo";
    private const string Tricky = "<size=300>x";

    [Theory]
    [InlineData("en", "March 2026", "February 2026", "December 2025", "21d 11h", "Ukraine")]
    [InlineData("ua", "Березень 2026", "Лютий 2026", "Грудень 2025", "21 д 11 год", "Україна")]
    public void APlayerBrowsesSeasonsLeaguesAndTheirCountry(
        string language, string season, string lastSeason, string firstSeason, string timeLeft, string country)
    {
        using var journey = new Journey($"SocialTops/{language}");
        // With 1130 cups the player belongs to the league of 700 to 1199, not to the top league
        // that opens first.
        var game = journey.StartAtMainScene(player =>
            (player.Name, player.Language, player.Flag, player.Cups) = (Tricky, language, "UA", 1130));
        OpenTops(game);
        game.Shot("top league");
        // The first argument is the set that must be contained, so other texts on the screen do no
        // harm.
        Assert.Superset(new HashSet<string> { game.Localized("league4"), season, lastSeason, timeLeft }, game.Texts.ToHashSet());

        // February is the previous season shown first, so two steps back lead through January to
        // December.
        game.TapNamed("chevronLeft");
        game.TapNamed("chevronLeft");
        game.WaitFor(firstSeason);

        // The list is scrolled away from its start, so that the check for position 1 below shows
        // that choosing another league begins at the first row again.
        game.Wheel(game.WaitFor<SmoothScroll>().WorldRect.Center, -5);
        game.Wait(0.5);
        game.TapNamed("bookmarkMaster");
        game.WaitFor("700 - 1199");
        game.Shot("own league");
        Assert.False(game.Sees(season));
        Assert.All(Rows(game), row => Assert.InRange(row.Cups, 700, 1199));
        Assert.Equal(1, Rows(game).Min(row => row.Position));

        game.Tap(country);
        game.WaitUntil(() => Rows(game).Count > 0);
        game.Shot("country");
        Assert.All(Rows(game), row => Assert.Equal("UA", row.Flag));
        Assert.Equal(2, game.Texts.Count(text => text == Tricky));

        // Going to the friends and back has to return to the running season.
        game.TapKey("friends");
        game.TapKey("cupsTabPlayers");
        game.WaitFor(season);
    }

    /// <summary>A lower window gives the top league's banner less height, which its trophy gives up rather than the countdown.</summary>
    [Theory]
    [InlineData("ru", 1680, 720, "21 д 11 ч")]
    [InlineData("en", 2560, 1080, "21d 11h")]
    [InlineData("en", 2133, 600, "21d 11h")]
    public void TheSeasonsCountdownStandsClearOfThePreviousSeasons(string language, int width, int height, string timeLeft)
    {
        using var journey = new Journey($"SocialTopsSeason/{language}-{width}x{height}");
        var game = journey.StartAtMainScene(player => player.Language = language, new() { Screen = (width, height) });
        OpenTops(game);
        game.WaitFor(timeLeft);
        game.Shot("season");

        // The drawn letters are measured and not the label's box, which could be larger than what
        // the player sees.
        var countdown = game.Visible<Label>().Single(label => label.Text == timeLeft).LettersRect;
        var box = game.Visible<PreviousSeasons>().Single().WorldRect;
        Assert.True(countdown.Min.Y > box.Max.Y, $"The countdown at {countdown} reaches into the previous seasons at {box}");
    }

    [Theory]
    [InlineData(ClanRole.Member, "Profile|Add friend")]
    [InlineData(ClanRole.Elder, "Profile|Add friend|Invite to clan")]
    public void ARowOffersWhatTheRoleAllows(ClanRole role, string entries)
    {
        using var journey = new Journey();
        // The cups put Aldous into the league that OpenTops shows, so his row can be tapped
        // without choosing another.
        journey.Server.AddAccount(player => (player.Name, player.Cups) = ("Aldous", 9000));
        var account = journey.Server.AddAccount();
        journey.Server.AddClan("Owls", ClanType.Open, (account.PlayerId, role));
        var game = journey.StartAtMainScene(options: new() { Account = account });
        OpenTops(game);

        game.Tap("Aldous");

        // The labels come in the order of the tree with the player's name as the heading, so a
        // member gets "Aldous|Profile|Add friend" and an elder one entry more.
        var labels = game.WaitFor<VariantsBox>().SelfAndDescendants().OfType<Label>();
        Assert.Equal($"Aldous|{entries}", string.Join('|', labels.Select(label => label.Text)));
    }

    [Fact]
    public void AFailedPullEndsAndTheNextOneAsksForTheLeagueOnScreen()
    {
        using var journey = new Journey("SocialTopsPull") { DrawsFrames = true };
        var game = journey.StartAtMainScene();
        OpenTops(game);
        game.TapNamed("bookmarkStudent");
        game.WaitFor("100 - 299");
        var list = game.WaitFor<SmoothScroll>();
        game.WaitUntil(() => Rows(game).Count > 0);
        // Rows and calls are noted before the failure is set, to be compared after the pull.
        var (rows, asked) = (Rows(game), journey.Steering.CallsTo(GetLeagueInfo).Count);

        journey.Steering.FailNext(GetLeagueInfo);
        Pull();
        // The failed pull makes one call and does not repeat it; the list goes back to its start
        // and keeps its rows.
        Assert.Equal(asked + 1, journey.Steering.CallsTo(GetLeagueInfo).Count);
        Assert.InRange(list.Offset, 0, 1);
        Assert.Equal(rows, Rows(game));

        // With 299 cups the newcomer just fits into the league of 100 to 299, and so appears only
        // if the second pull asks for the league on screen.
        journey.Server.AddAccount(player => (player.Name, player.Cups) = ("Newcomer", 299));
        Pull();
        Assert.True(game.Sees("Newcomer"));

        void Pull()
        {
            game.Drag(list.WorldRect.Center, list.WorldRect.Center - new Vector2(0, 260));
            game.Wait(2);
        }
    }

    [Fact]
    public void TheCountdownAsksAgainAtItsEndAndWaitsWhileTheEndHasPassed()
    {
        using var journey = new Journey("SocialTopsCountdown");
        var game = journey.StartAtMainScene();
        OpenTops(game);
        // The end lies 4.5 seconds ahead, so the countdown still passes 00:00:03 and is over well
        // within the six seconds waited below.
        var end = journey.Server.World.Now + 4500;
        // Two equal answers are set. The first serves the tap on the bookmark, the second the
        // question asked when the countdown ends, and by then its end has already passed.
        for (var i = 0; i < 2; i++)
            journey.Steering.AnswerNext(GetLeagueInfo, new { league = 4, currentSeasonName = "Overdue", endsUpTime = end });

        game.TapNamed("bookmarkSapion");
        game.WaitFor("00:00:03");
        game.Shot("empty");
        Assert.True(game.SeesKey("topIsEmpty"));
        var asked = journey.Steering.CallsTo(GetLeagueInfo).Count;
        game.Wait(6);
        // One more call shows that the client asked at the end and then waited, instead of asking
        // on and on about a time already gone.
        Assert.Equal(asked + 1, journey.Steering.CallsTo(GetLeagueInfo).Count);

        // No prepared answer is left, so the next question gets the server's own season and the
        // screen recovers.
        game.WaitFor("March 2026");
    }

    [Fact]
    public void CrossingAThresholdTurnsTheCupOnTheNextVisitOfTheMainScene()
    {
        using var journey = new Journey("SocialTopsPromotion");
        // The player starts at 290 and gains 25 in the shop. The 315 cups lie beyond the league
        // that ends at 299.
        var game = journey.StartAtMainScene(player => player.Cups = 290);
        game.TapKey("shop");
        game.WaitForScene(KVScene.Shop);
        journey.Server.With<ContextsFeature>(game.Id(), (contexts, player) =>
        {
            player.Cups += 25;
            // Changing the player on the server is not enough; the client learns of the new cups
            // from this push.
            contexts.PushUserContext(player);
        });

        game.TapNamed("shopHome");
        game.WaitForScene(KVScene.MainScene);
        game.Shot("promotion");
        // The old letter must still be there on arrival, so that the player sees the cup turn and
        // not just the result.
        Assert.True(game.Sees("S"));
        game.WaitUntil(() => game.Sees("P") && !game.Sees("S"));
    }

    /// <summary>
    /// Holds only the rows that are visible at the moment, not the whole league.
    /// </summary>
    private static List<PlayerForTop> Rows(JourneyClient game) => [.. game.Visible<PlayerListItem>().Select(row => row.PlayerInfo)];

    /// <summary>
    /// The tab is tapped by name because the window may open on the friends instead. The wait for
    /// the league's title makes sure that the top is there before a test goes on.
    /// </summary>
    private static void OpenTops(JourneyClient game)
    {
        game.TapNamed("cups");
        game.TapKey("cupsTabPlayers");
        game.WaitForKey("league4");
        game.Wait(0.3);
    }
}
