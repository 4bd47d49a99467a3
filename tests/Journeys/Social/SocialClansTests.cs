/*
 * Plays clan life in the menu windows: founding, joining, roles, editing, invitations and the top
 * list, with prices and limits checked against the player's context. Tests enter through OpenClans
 * from the main scene, fill the form with Fill and look clans up by id with Search. Accounts,
 * clans and balances are prepared in the server's world, while Steering replaces or fails single
 * answers that the server would not give by itself. CloseWindow waits until its window is
 * destroyed, so that later taps reach what lay under it.
 */
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Social.Clans.Lists;
using Tarvimex.Game.Social.Clans.Windows;
using Tarvimex.Game.Social.Players;
using Tarvimex.LocalServer.Clans;

namespace Tarvimex.Tests.Journeys.Social;

public sealed class SocialClansTests
{
    private const string Markup = "<size=300>x";

    [Fact]
    public void TwoPlayersFoundAClanJoinItChangeRolesAndLeave()
    {
        using var journey = new Journey("SocialClanLife");
        var ann = journey.StartAtMainScene(player => (player.Name, player.Level, player.Gold, player.Cups) = ("Ann", 5, 600, 900));
        var bo = journey.StartAtMainScene(player => (player.Name, player.Language, player.Cups) = ("Бо", "ru", 800));

        OpenClans(ann, "myClan");
        Fill(ann, Markup, "<color=red>We read everything twice.");
        // Moves the clan type on from its first choice. The new type is why Bo's attempt to join
        // below ends in a sent request instead of membership.
        ann.TapNamed("chevronRight");
        ann.TapKey("clanEditEmblem");
        ann.TapNamed("background 2");
        ann.TapNamed("ornament1 3");
        ann.TapKey("confirm");
        ann.Wait(0.5);
        ann.Shot("form");
        ann.TapNamed("submitClan");
        ann.WaitFor("1 / 20");
        // Founding costs 500: Ann began with 600.
        Assert.Equal(100, ann.Game.MyPlayerContext.Gold);
        ann.TapKey("findClan");
        // The id goes to Ann's clipboard, and Bo searches by it twice: now, and after the clan is
        // gone.
        ann.TapNamed("copyId");
        ann.Shot("search");

        OpenClans(bo, "findClan");
        Search(bo, ann.Device.Clipboard);
        bo.WaitFor("<color=red>We read everything twice.");
        Assert.Contains(Markup, bo.Texts);
        bo.TapKey("clanJoin");
        bo.WaitForKey("requestSent");
        bo.Shot("asked");
        CloseWindow(bo);

        CloseWindow(ann);
        ann.TapKey("mainChat");
        ann.TapKey("chatClan");
        ann.TapKey("accept");
        bo.WaitUntil(() => bo.Game.MyPlayerContext.MyClan.Name == Markup);
        // Bo's context came through the server, so this shows that the emblem survived the trip.
        // The tap on "ornament1 3" reads back as Ornament0: 3, as the button names count ornaments
        // from one.
        Assert.Equal("Emblem: Bg: 2; Ornament0: 3, 0; Ornament1: 0, 0", $"{bo.Game.MyPlayerContext.MyClan.Emblem}");

        // The badge in the chat's header leads to the clan's window.
        ann.Tap(Markup);
        ann.ActOn("Бо", "promote");
        ann.WaitForKey("clanElder");
        ann.Tap("Бо");
        ann.Wait(0.5);
        ann.Shot("member menu");
        ann.TapKey("demote");
        ann.WaitUntil(() => !ann.SeesKey("clanElder"));
        bo.TapKey("myClan");
        bo.WaitFor("2 / 20");
        bo.Shot("member");
        Assert.False(bo.SeesKey("clanEdit"));
        ann.ActOn("Бо", "kick");
        ann.WaitFor("1 / 20");
        Assert.False(bo.Game.MyPlayerContext.MyClan.Exists);

        ann.TapKey("clanLeave");
        ann.TapKey("yes");
        ann.WaitUntil(() => !ann.Visible<ClanInfoWindow>().Any());
        bo.TapKey("findClan");
        Search(bo, ann.Device.Clipboard);
        // Ann was the last member after Bo was kicked, so her leaving ended the clan and its id is
        // no longer found.
        bo.WaitForKey("badClanId");
    }

    [Fact]
    public void TheFormChecksItsFieldsAndOffersAWayOutOfALackOfMoney()
    {
        using var journey = new Journey("SocialClanForm");
        var game = journey.StartAtMainScene(player => (player.Level, player.Gold, player.Gems) = (5, 400, 3));
        OpenClans(game, "myClan");
        game.TapNamed("submitClan");
        game.WaitFor("No clan name!");
        game.Shot("no name");
        // Only the name is filled in, so that the next refusal is about the description: the form
        // checks the name first.
        Fill(game, "Owls", "");
        game.TapNamed("submitClan");
        game.WaitFor("No clan description!");
        Fill(game, "", "Hoot");
        // Each button is tapped once, to show that the cup limit and the clan type respond; 850
        // returns as "> 850" in the finished clan.
        foreach (var button in (string[])["minus", "plus", "chevronLeft"])
            game.TapNamed(button);
        Assert.True(game.Sees("850") && game.SeesKey("clanTypeClosed"));

        // The clan costs 500 and the player has 400 gold. The missing 100 is offered for 4 gems,
        // one more than the player's 3.
        game.TapNamed("submitClan");
        game.WaitForKey("needMoreGold");
        game.Tap("4");
        game.WaitForKey("notEnoughGems");
        game.TapNamed("close");
        journey.Server.Do(world => world.Players[game.Id()].Gems = 4);
        game.TapNamed("submitClan");
        game.Tap("4");
        game.WaitFor("> 850");
        // 400 gold and the 100 bought make exactly the price, and the 4 gems are spent, so both
        // end at zero.
        Assert.Equal((0, 0), (game.Game.MyPlayerContext.Gold, game.Game.MyPlayerContext.Gems));

        game.TapKey("clanLeave");
        game.TapKey("yes");
        game.WaitForKey("clanFormNew");
    }

    [Fact]
    public void ANoviceIsToldTheLevelAndSendsNothing()
    {
        using var journey = new Journey("SocialClanNovice");
        // Level 4 is one short of the level 5 at which the other tests found a clan.
        var game = journey.StartAtMainScene(player => (player.Level, player.Language) = (4, "ua"));
        OpenClans(game, "myClan");
        game.WaitForKey("errorClanLevelLimit");
        Fill(game, "Сови", "Пугу");
        game.TapNamed("submitClan");
        game.Shot("form");
        // The form could be filled in and submitted, so the refusal has to come from the client
        // before any call.
        Assert.Empty(journey.Steering.CallsTo("clan/create"));
    }

    [Fact]
    public void EditingFromTheClansWindowLeadsToTheFormWhereOnlyANewNameCosts()
    {
        using var journey = new Journey("SocialClanEdit");
        var account = journey.Server.AddAccount(player =>
            (player.Name, player.Level, player.Gold, player.Cups) = ("Ann", 5, 300, 90_000));
        journey.Server.AddClan("Owls", ClanType.Open, (account.PlayerId, ClanRole.Leader));
        var game = journey.StartAtMainScene(options: new() { Account = account });

        // Three windows lie over the one that holds the form.
        OpenClans(game, "clansTop");
        game.ActOn("Owls", "profile");
        game.ActOn("Ann", "profile");
        game.Wait(0.5);
        game.Tap("Owls");
        game.TapKey("clanEdit");
        // An empty name adds nothing, so only the description changes and the button offers a free
        // "confirm".
        Fill(game, "", " Sometimes.");
        game.WaitForKey("confirm");
        // "Owls!" is a new name, so the button shows a price instead of "confirm".
        Fill(game, "!", "");
        Assert.False(game.SeesKey("confirm"));
        game.Shot("priced");
        // Fill leaves the focus in the name field, so this removes the "!" and brings back the old
        // name, and with it the free edit.
        game.Press(Key.Backspace);
        game.TapKey("confirm");
        game.WaitFor("We meet on Fridays. Sometimes.");
        Assert.Equal(300, game.Game.MyPlayerContext.Gold);

        game.TapKey("clanEdit");
        Fill(game, " United", "");
        game.TapNamed("submitClan");
        game.WaitFor("1 / 20");
        // The 300 gold untouched by the first edit is exactly what the new name costs.
        Assert.Equal(("Owls United", 0), (game.Game.MyPlayerContext.MyClan.Name, game.Game.MyPlayerContext.Gold));
    }

    [Fact]
    public void InvitationsOpenTheirListAndAreAnsweredThere()
    {
        using var journey = new Journey("SocialClanInvitations");
        var game = journey.StartAtMainScene(player => player.Language = "ru");
        foreach (var name in (string[])["Первый", "Второй", "Третий"])
        {
            var leaderId = journey.Server.AddAccount().PlayerId;
            journey.Server.AddClan(name, ClanType.Closed, (leaderId, ClanRole.Leader));
            var guestId = game.Id();
            journey.Server.Do(world => world.Get<ClanInvitationsFeature>().Invite(world.Players[leaderId], world.Players[guestId]));
        }

        game.TapNamed("cups");
        game.WaitFor("Третий");
        game.Wait(0.5);
        game.Shot("invited");
        var badge = game.WaitFor<WindowHeader>().Tabs[0].Badge;
        Assert.Equal("3", badge.Label.Text);

        // Of several matching buttons this hits the one for "Третий", the latest invitation. After
        // it is declined, the next "accept" belongs to "Второй".
        game.TapKey("decline");
        game.WaitUntil(() => !game.Sees("Третий"));
        Assert.Equal("2", badge.Label.Text);
        game.TapKey("accept");
        // Joining one clan also disposes of the invitation still open, so the buttons and the
        // badge go with it.
        game.WaitUntil(() => !game.SeesKey("accept"));
        Assert.Equal(("Второй", false), (game.Game.MyPlayerContext.MyClan.Name, badge.Active));
    }

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ua", 1024, 768)]
    [InlineData("ru", 1680, 720)]
    public void TheTopLeadsToClansOfSimulatedPlayersThatCanBeJoined(string language, int width, int height)
    {
        using var journey = new Journey($"SocialClanTop/{language}");
        var game = journey.StartAtMainScene(player => player.Language = language, new() { Screen = (width, height) });
        var longestName = new string('Щ', 21);
        // Gives the best clan a name of 21 wide letters and a description of 121 characters, and
        // returns the name it had before.
        var champion = journey.Server.Do(world =>
        {
            var best = world.Get<ClanTopsFeature>().Ranking().First();
            var (name, description) = (best.Settings.Name, string.Concat(Enumerable.Repeat("Wide words ", 11)));
            best.Settings = best.Settings with { Name = longestName, Description = description };
            return name;
        });
        game.TapNamed("cups");
        // The old name is expected although the clan has been renamed: this line lists the winners
        // of the previous championship by name.
        game.WaitFor($"1) {champion}");
        game.Wait(0.5);
        game.Shot("top");
        game.TapNamed("topInfo");
        game.Tap("OK");
        game.ActOn(longestName, "profile");
        game.Wait(0.5);
        game.Shot("longest texts");
        game.TapNamed("clanInfo");
        game.Tap("OK");
        CloseWindow(game);

        game.TapKey("findClan");
        game.ActOn("First Steps", "profile");
        game.TapKey("clanJoin");
        // This clan takes members at once: the button to leave appears with no request in between.
        game.WaitForKey("clanLeave");
        game.Wait(0.5);
        game.Shot("joined");
    }

    [Fact]
    public void AFailedPullEndsAndAnEndThatHasPassedIsNotAskedAboutAtOnce()
    {
        using var journey = new Journey("SocialClanTopTrouble");
        var game = journey.StartAtMainScene();
        var soon = journey.Clock.GetUtcNow().AddSeconds(4).ToUnixTimeMilliseconds();
        // Both answers carry the same end time. The second is thus already out of date when it
        // arrives, which would tempt the client to ask again without pause.
        for (var answer = 0; answer < 2; answer++)
            journey.Steering.AnswerNext("taV/getChampionshipInfo", new { previousTop = new[] { Markup }, endsUpTime = soon });

        game.TapNamed("cups");
        game.WaitFor("00:00:02");
        Assert.Contains($"1) {Markup}", game.Texts);
        // The countdown stood at 2 seconds, so this runs about 3 past the end. By then the client
        // may have asked once more, but not over and over.
        game.Wait(5);
        Assert.Equal(2, journey.Steering.CallsTo("taV/getChampionshipInfo").Count);
        // The prepared answers are used up, so the next one comes from the server itself and no
        // longer names this winner.
        game.WaitUntil(() => !game.Sees($"1) {Markup}"));

        var list = game.WaitFor<SmoothScroll>();
        journey.Steering.FailNext("clan/getTop");
        // Pulls the list down past its top to reload it, which makes the offset negative.
        game.Drag(list.WorldRect.Center, list.WorldRect.Center - new Vector2(0, 260));
        game.WaitUntil(() => list.Offset > -1);
        // One call loaded the list and the second is the failed reload. The list must spring back
        // and keep the clans it had.
        Assert.Equal(2, journey.Steering.CallsTo("clan/getTop").Count);
        Assert.NotEmpty(game.Visible<ClanListItem>());
    }

    [Fact]
    public void AClanSentWithoutMembersHasNone()
    {
        using var journey = new Journey("SocialClanNoMembers");
        var game = journey.StartAtMainScene();
        // The answer leaves out the members altogether, which the client has to read as an empty
        // list.
        journey.Steering.AnswerNext("clan/getContext", new { id = "c77", name = "Quiet Ones" });

        OpenClans(game, "findClan");
        Search(game, "c77");
        game.WaitFor("Quiet Ones");

        Assert.Contains("0 / 20", game.Texts);
        Assert.Empty(game.Visible<PlayerListItem>());
    }

    /// <summary>
    /// Starts from the main scene, with no window lying over the cups button.
    /// </summary>
    private static void OpenClans(JourneyClient game, string pageKey)
    {
        game.TapNamed("cups");
        game.TapKey(pageKey);
    }

    /// <summary>Types after what the fields hold.</summary>
    private static void Fill(JourneyClient game, string name, string description)
    {
        // The name comes last on purpose: the focus stays there, and a Backspace after Fill is
        // expected to shorten the name.
        foreach (var (field, text) in new[] { ("clanDescriptionField", description), ("clanNameField", name) })
        {
            game.TapNamed(field);
            // The text must follow what is there, wherever the tap has put the caret.
            game.Press(Key.End);
            game.Type(text);
        }
    }

    private static void Search(JourneyClient game, string clanId)
    {
        game.TapNamed("clanId");
        game.Type(clanId);
        game.TapKey("clanSearchFind");
    }

    private static void CloseWindow(JourneyClient game)
    {
        // Held from before the tap, so the wait below watches this very window and not another
        // that shows up next.
        var window = game.WaitFor<MenuWindow>();
        game.Tap(((WindowFrame)window.Panel).CloseButton);
        game.WaitUntil(() => window.IsDestroyed);
    }
}
