/*
 * Covers the play window and the search for an opponent: its pages and tabs, the searching cloud,
 * the energy offer, the audio switch and the way home from a fight. Most tests start a client at
 * the main scene, open the window with mainPlay and compare what is shown with the calls the
 * server received. AtHome also returns the seeded account, which is needed to push messages to
 * that player, and RefusedForEnergy builds on it to reach the energy offer. Some tests skip the
 * server and set client components directly, to reach a state without playing a fight.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Competition.Watching;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Play;
using Tarvimex.Game.Menu.Search;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Progression.Shop;
using Tarvimex.Game.Social.Friends;
using Tarvimex.Game.Social.Parties;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Players;

namespace Tarvimex.Tests.Journeys.Fight;

public sealed class DuelSearchTests
{
    [Theory]
    [MemberData(nameof(LanguageShapes.Each), MemberType = typeof(LanguageShapes))]
    public void EachKindOfFightHasItsPageAndASearchCanBeCancelled(string language, int width, int height)
    {
        using var journey = new Journey($"DuelSearch-{language}");
        var account = journey.Server.AddAccount(player => player.Language = language);
        var game = journey.Start(new() { Account = account, Screen = (width, height) });
        game.WaitForScene(KVScene.MainScene);
        game.TapKey("mainPlay");
        foreach (var (kind, info) in new[] { ("groups", "groupsFightsInfo"), ("daily", "dailyFightsInfo"), ("duel", "duelFightsInfo") })
        {
            game.TapNamed(kind);
            game.Wait(0.5);
            game.Shot(kind);
            game.TapNamed("info");
            game.WaitForKey(info);
            game.Tap("OK");
        }

        game.TapKey("search");
        // Cancelling as soon as the timer shows 00:01 fixes the time that the analytics line must
        // carry further down.
        game.WaitFor("00:01");
        game.Shot("searching");
        Assert.Empty(game.Visible<PlayMatchWindowController>());
        Assert.True(game.SeesKey("searchingDuelGame") && !game.SeesKey("mainPlay") && MusicManager.Instance.IsSearching());
        // Sounds are kept in the order they were played, so the last name ending in "Music" is the
        // track started most recently.
        Assert.Equal("battleMusic", game.Sounds.Last(sound => sound.EndsWith("Music")));

        game.TapNamed("searchingCloud");
        game.WaitForKey("mainPlay");
        // The wait leaves time for a late match to arrive; a cancelled search must not take the
        // player out of the main scene.
        game.Wait(10);
        Assert.True(game.IsIn(KVScene.MainScene) && !game.Game.SearchComponent.IsSearching());
        Assert.Contains("Analytics: MainFightSearchCancel Timer=00:01", game.Logged);
        Assert.Equal("menuMusic", game.Sounds.Last(sound => sound.EndsWith("Music")));
    }

    // The newcomer's longest goal, which wraps onto two lines in each language, stands between the book and the cloud.
    [Theory]
    [InlineData("en", 1920, 1080)]
    [InlineData("ru", 750, 600)]
    [InlineData("ua", 1366, 768)]
    [InlineData("ru", 2133, 600)]
    [InlineData("ua", 5120, 1440)]
    public void TheSearchingCloudKeepsClearOfANewcomersGoal(string language, int width, int height)
    {
        using var journey = new Journey($"DuelSearchGoal/{language}-{width}x{height}");
        // The goal depends on the account: a player at the Reborned stage on level 4 is shown
        // tutorialQuest4. Both it and the cloud must be on screen for the shot to show whether
        // they collide.
        var game = journey.StartAtTutorial(
            TutorialParts.Reborned, player => (player.Language, player.Level) = (language, 4), new() { Screen = (width, height) });
        game.WaitForKey("tutorialQuest4");
        game.SearchForDuel();
        game.WaitFor("00:01");
        game.Shot("searching");
        Assert.True(game.SeesKey("tutorialQuest4") && game.SeesKey("searchingDuelGame"));
    }

    [Fact]
    public void AKindOfFightAndItsTabsAreBuiltWhenFirstChosenAndThenKept()
    {
        using var journey = new Journey("DuelSearchBuilt");
        var game = journey.StartAtMainScene();
        game.TapKey("mainPlay");
        game.WaitFor<SearchPanel>();
        var stage = game.App.Stage;
        // Find returns null for a page that does not exist yet, so these checks prove that opening
        // the window builds none of the four in advance.
        Assert.Null(stage.Find<SocialContent>());
        Assert.Null(stage.Find<WatchContent>());
        Assert.Null(stage.Find<PlayGroupContentController>());
        Assert.Null(stage.Find<PlayDailyContentController>());

        game.TapKey("friends");
        var friends = game.WaitFor<SocialContent>();
        game.TapNamed("groups");
        game.WaitFor<PlayGroupContentRating>();
        // Choosing groups builds its rating tab only. The friends tab opened under duel does not
        // bring the groups' own one with it.
        Assert.Null(stage.Find<FriendlyPartiesController>());
        game.TapNamed("duel");
        game.TapKey("friends");
        // Comparing the instance, not just the type, shows that the tab survived the visit to the
        // groups page and was not built anew.
        Assert.Same(friends, game.WaitFor<SocialContent>());
    }

    [Fact]
    public void TheCloudFollowsTheLatestStatusCountsOnAfterASceneChangeAndOnlyALeaderCancels()
    {
        using var journey = new Journey("DuelSearchCloud");
        var (game, account) = AtHome(journey);
        // Sends a message straight to the player's session, so the client's reaction is tested
        // without a real search on the server.
        void Push(string name, object value) => journey.Server.Do(world => world.Sessions.Push(account.PlayerId, name, value));

        // The second status follows after only three steps, to catch a cloud that appears late for
        // the first one. The latest status is 0, so no cloud may remain and the play button must
        // be free to tap.
        Push("searchStatus", 1);
        game.Step(3);
        Push("searchStatus", 0);
        game.Wait(2);
        Assert.True(game.CanTap(MainSceneController.Current!.View.Play));
        Assert.Empty(game.Visible<SearchingCloud>());

        // The player comes second in the list, after "leader", and so may neither start nor cancel
        // a search.
        Push("updateParty", new { members = new[] { new { playerId = "leader" }, new { playerId = account.PlayerId } } });
        game.TapKey("mainPlay");
        game.TapNamed("groups");
        game.TapKey("search");
        game.WaitForKey("onlyPartyLeader");
        game.TapNamed("close");

        Push("searchStatus", 2);
        // Waiting past a full minute checks that the timer carries seconds over into minutes. The
        // limit of 70 leaves a little room beyond the 65 seconds needed.
        game.WaitFor("01:05", 70);
        game.TapNamed("searchingCloud");
        game.WaitForKey("onlyPartyLeader");
        // Both taps were answered on the client alone; neither a start nor a stop may have reached
        // the server.
        Assert.Empty(journey.Steering.CallsTo("taV/startSearch").Concat(journey.Steering.CallsTo("taV/stopSearch")));

        var cloud = game.WaitFor<SearchingCloud>();
        // Running the main handler again replaces the scene. The old cloud must be gone before the
        // new one is read, or its timer would pass the check. A count that goes on reads from
        // 01:05 to 01:09, while one that started over would read 00:0 something.
        game.Game.RunMainHandler();
        game.WaitUntil(() => cloud.IsDestroyed);
        Assert.StartsWith("01:0", game.WaitFor<SearchingCloud>().GetTimerValue());
        Assert.True(game.SeesKey("searchingGroupGame"));

        game.Minimise();
        Assert.False(game.Game.SearchComponent.IsSearching());
    }

    [Fact]
    public void WithoutEnergyOneGameIsBoughtForGemsAndTheNextTapSearches()
    {
        using var journey = new Journey("DuelNoEnergy");
        var game = RefusedForEnergy(journey, gems: 100);
        game.Shot("offer");
        // The price is taken from the button, so the test holds for any price up to the 100 gems
        // seeded.
        var price = int.Parse(game.WaitFor<DialogPanel>().FirstButton.Label.Text);

        game.Tap(game.WaitFor<DialogPanel>().FirstButton);
        game.WaitUntil(() => MainSceneController.Current!.View.Gems.Amount == 100 - price);
        Assert.Contains("energyOut", game.Sounds);
        // The single call is the one refused for lack of energy. Buying a game does not start a
        // search by itself, which is why search is tapped again below.
        Assert.Single(journey.Steering.CallsTo("taV/startSearch"));

        game.TapKey("search");
        game.WaitForKey("searchingDuelGame");
    }

    [Theory]
    [InlineData(ShopType.Energy)]
    [InlineData(ShopType.Gems)]
    public void WithoutEnergyOrGemsTheOfferLeadsToTheShop(ShopType page)
    {
        using var journey = new Journey($"DuelNoEnergy-{page}");
        var game = RefusedForEnergy(journey, gems: 0);
        // An empty node stands in for the shop, since only the change of scene and the page asked
        // for matter here.
        SceneCatalog.Instance[KVScene.Shop] = () => new Node();

        var offer = game.WaitFor<DialogPanel>();
        // The second button leads straight to the energy page. The first one tries to buy with no
        // gems, which brings up buyMore and from there the gems page.
        game.Tap(page == ShopType.Energy ? offer.SecondButton : offer.FirstButton);
        if (page == ShopType.Gems)
            game.TapKey("buyMore");

        game.WaitForScene(KVScene.Shop);
        Assert.Equal(page, game.Game.ShopTypeToOpen);
    }

    /// <summary>
    /// A level 3 player and a reborn one on level 1 can switch the audio on. On level 2 without
    /// rebirth the request carries false and the switch stays off. In the refused case true is
    /// sent, but the switch falls back to off because the server did not accept it.
    /// </summary>
    [Theory]
    [InlineData(3, false, false, "[true]", true)]
    [InlineData(1, true, false, "[true]", true)]
    [InlineData(2, false, false, "[false]", false)]
    [InlineData(3, false, true, "[true]", false)]
    public void TheAudioSwitchEndsUpAsTheServerHasIt(int level, bool reborn, bool refused, string sent, bool isOn)
    {
        using var journey = new Journey("DuelAudioSwitch");
        var (game, _) = AtHome(journey, player => (player.Level, player.Reborn) = (level, reborn));
        if (refused)
            journey.Steering.FailNext("taV/setAudioInFight");

        game.TapKey("mainPlay");
        game.TapNamed("audioInFight");
        game.Wait(0.5);

        Assert.Equal(sent, Assert.Single(journey.Steering.CallsTo("taV/setAudioInFight")).Arguments!.ToJsonString());
        Assert.Equal((isOn, level == 2), (game.SeesKey("audioQuestionsInPool"), game.Sees(string.Format(game.Localized("reachLevel"), 3))));
        Assert.Equal(isOn, game.WaitFor<Switch>().IsOn);
        game.TapNamed("groups");
        // The groups page must show the same state as the duel page, though the switch was tapped
        // only on the latter.
        Assert.Equal(isOn, game.WaitFor<Switch>().IsOn);
    }

    [Fact]
    public void ComingHomeFromTheDailyRoundOpensItsPageOnce()
    {
        using var journey = new Journey("DuelWindowAfterDaily");
        var game = journey.Start(new() { Account = journey.Server.AddAccount() });
        // Set before the main scene appears, the flag makes the daily page open without a tap.
        // Opening the window again must then lead to the duel page, so the flag works once.
        game.Game.DailyFightComponent.ReturningFromDaily = true;

        game.WaitFor<PlayTournamentContentController>();
        game.TapNamed("close");
        game.TapKey("mainPlay");
        game.WaitFor<PlayDuelContentController>();
    }

    [Fact]
    public void SeveralSubpanelsGetTabsAndOneIsShownAtATime()
    {
        using var journey = new Journey("DuelWindowTabs");
        var (game, _) = AtHome(journey);
        game.TapKey("mainPlay");
        var window = game.WaitFor<PlayMatchWindowController>();
        Node[] panels = [new(), new(), new()];

        // Three empty nodes are enough, because Init decides which panel is active by position:
        // the first at the start, and afterwards the one whose tab is tapped.
        window.ContentToTabs.Init(panels, ["rankedFight", "mainChat", "shop"], window.View.ContentsBackground.Color);
        Assert.Equal([true, false, false], panels.Select(panel => panel.Active));
        game.Tap(game.Visible<WindowTab>().ElementAt(1));
        game.Shot("second");

        Assert.Equal([false, true, false], panels.Select(panel => panel.Active));
        Assert.Equal([false, true, false], game.Visible<WindowTab>().Select(tab => tab.IsSelected));
    }

    [Fact]
    public void TheSwordsClashOnceAfterAFightWithAScore()
    {
        using var journey = new Journey("DuelSwords");
        var (game, _) = AtHome(journey);
        var fight = game.Game.FightComponent;
        // A score needs two teams and a win, so the player's team is used for both sides and given
        // one win instead of playing a fight.
        fight.SetMeAsTeam1();
        (fight.Team2, fight.Team1.Wins) = (fight.Team1, 1);

        // The elements are evaluated from left to right, so the first homecoming must move the
        // sword and the second, with no fight in between, must not.
        Assert.Equal([true, false], [ClashOnComingHome(), ClashOnComingHome()]);

        bool ClashOnComingHome()
        {
            var earlier = game.WaitFor<SwordsController>();
            game.Game.RunMainHandler();
            // Without this wait the old swords could still be found and measured in place of the
            // new ones.
            game.WaitUntil(() => earlier.IsDestroyed);
            var sword = game.WaitFor<SwordsController>().Find<Image>()!;
            var restAngle = sword.Rotation;
            // The sword is compared with its angle on arrival, so the wait has to end while the
            // clash still shows as a turn.
            game.Wait(1.7);
            return sword.Rotation != restAngle;
        }
    }

    private static (JourneyClient Game, SeededAccount Account) AtHome(Journey journey, Action<Player>? setUp = null)
    {
        var account = journey.Server.AddAccount(setUp);
        var game = journey.Start(new() { Account = account });
        game.WaitForScene(KVScene.MainScene);
        return (game, account);
    }

    /// <summary>
    /// Spending five energy leaves too little for a search, so the tap on search ends in the offer
    /// to recover one game. The number of gems decides whether that offer can be paid.
    /// </summary>
    private static JourneyClient RefusedForEnergy(Journey journey, int gems)
    {
        var (game, account) = AtHome(journey, player => player.Gems = gems);
        journey.Server.With<EnergyFeature>(account.PlayerId, (energy, player) => energy.Spend(player, 5));
        game.TapKey("mainPlay");
        game.TapKey("search");
        game.WaitForKey("recoverOneGame");
        game.Wait(0.5);
        return game;
    }
}
