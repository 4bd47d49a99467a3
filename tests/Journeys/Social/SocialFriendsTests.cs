/*
 * Plays through the friends list with one or two game clients against the local server that each
 * test's Journey holds. A test prepares the world through journey.Server or a start callback, then
 * taps, drags and searches as a player would. The outcome is read from the client's own context,
 * from its visible nodes, or from the calls that journey.Steering recorded. Pull drags the list so
 * that it is asked for again, and gives the list back for a look at where it came to rest.
 */
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Menu.Requests;
using Tarvimex.Game.Social.Players;
using Tarvimex.Game.Social.Profiles;
using Tarvimex.LocalServer.Friends;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.Tests.Journeys.Social;

public sealed class SocialFriendsTests
{
    private const string Markup = "<size=300>x";

    [Fact]
    public void TwoPlayersBecomeFriendsByIdAndPartAgain()
    {
        using var journey = new Journey("SocialBefriend");
        var ann = journey.StartAtMainScene(player => player.Name = "Ann");
        var bo = journey.StartAtMainScene(player => (player.Name, player.Language) = (Markup, "ru"));

        bo.OpenFriends();
        bo.Shot("empty");
        // The id reaches Ann only through Bo's clipboard, so this tap has to come before her
        // second search.
        bo.TapNamed("copyId");
        ann.OpenFriends();
        // An id that belongs to no player brings up a message, which must be tapped away before
        // the next search.
        ann.Find("nobody");
        ann.WaitForKey("badId");
        ann.Tap("OK");
        ann.Find(bo.Device.Clipboard);
        ann.WaitFor(Markup);
        ann.TapNamed("friendButton");
        ann.WaitForKey("requestSent");
        ann.CloseProfile();

        // Swiped away, the request still waits in the list.
        var card = bo.WaitFor<AskNotificationCard>().WorldRect.Center;
        bo.Drag(card, card - new Vector2(200, 0));
        bo.TapKey("friends");
        bo.WaitForKey("accept");
        bo.Wait(0.5);
        bo.Shot("waiting");
        // The waiting request counts as one subscriber until it is accepted; after that the count
        // is back at 0 and Bo stands among Ann's friends.
        Assert.Equal(1, bo.Game.MyPlayerContext.Subscribers);
        bo.TapKey("accept");
        ann.WaitUntil(() => ann.Game.MyPlayerContext.MyFriends.Contains(bo.Id()));
        Assert.Equal(0, bo.Game.MyPlayerContext.Subscribers);

        Pull(ann);
        ann.ActOn(Markup, "profile");
        // The button that sent the request earlier now ends the friendship. The wait is on Bo's
        // client, so the parting has to reach the other side too, and Ann's open profile must then
        // offer no party button.
        ann.TapNamed("friendButton");
        bo.WaitUntil(() => bo.Game.MyPlayerContext.MyFriends.Count == 0);
        Assert.DoesNotContain(ann.Visible<Button>(), button => button.Name == "partyButton");
    }

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ua", 1024, 768)]
    [InlineData("ru", 1680, 720)]
    public void WaitingRequestsOpenTheFriendsTabAndEveryRowLeadsToAProfile(string language, int width, int height)
    {
        using var journey = new Journey($"SocialFriendsList/{language}");
        var account = journey.Server.AddAccount(player => (player.Language, player.Cups) = (language, 1500));
        var best = journey.Server.Do(world =>
        {
            // Takes the simulated players at 0, 21, 42, 63 and so on. The one at others[3] is
            // number 63, so the server must simulate at least 64 players.
            var others = world.Get<SimulatedPlayersFeature>().All().Where((_, i) => i % 21 == 0).ToList();
            var circle = world.Get<FriendsFeature>().Of(world.Players[account.PlayerId]);
            circle.Subscribers.Add(others[3].Id);
            // One player is left waiting as a subscriber and the rest are friends. The name handed
            // back is that of the friend with the most cups, never that of the one who waits.
            circle.Friends.AddRange(others.Except([others[3]]).Select(other => other.Id));
            return others.Except([others[3]]).MaxBy(other => other.Cups)!.Name;
        });
        var game = journey.StartAtMainScene(options: new() { Account = account, Screen = (width, height) });

        game.TapNamed("cups");
        // Nothing taps the friends tab first, so this row can be found only if the waiting request
        // made the window open there.
        game.Tap(best);
        var popup = game.WaitFor<VariantsBox>();
        game.Wait(0.5);
        game.Shot("popup");
        // A tap on the search field, outside the popup, must close it.
        game.TapNamed("findField");
        game.WaitUntil(() => popup.IsDestroyed);

        game.ActOn(best, "profile");
        game.TapNamed("moreButton");
        game.WaitForKey("unfriend");
        game.Wait(0.5);
        game.Shot("profile");
        game.CloseProfile();

        game.TapNamed("close");
        game.TapKey("mainPlay");
        game.TapKey("friends");
        game.WaitFor(best);
        game.Wait(0.5);
        game.Shot("play window");
    }

    [Fact]
    public void APullThatFailsLetsGoOfTheList()
    {
        using var journey = new Journey("SocialFailedPull");
        var game = journey.StartAtMainScene();
        game.OpenFriends();
        // Set after the list has opened, so the first fetch succeeds and the one that the pull
        // starts is the one that fails.
        journey.Steering.FailNext("friends/getFullList");

        var list = Pull(game);

        // One call came from opening the list and one from the pull; a third would mean that the
        // failure was repeated unasked.
        Assert.Equal(2, journey.Steering.CallsTo("friends/getFullList").Count);
        Assert.InRange(list.Offset, 0, 1);
    }

    [Fact]
    public void ASimulatedPlayerAcceptsFriendshipAndAPartyAfterAMoment()
    {
        using var journey = new Journey("SocialSimulatedFriend");
        var other = journey.Server.Do(world => world.Get<SimulatedPlayersFeature>().All().First(SimulatedPlayersFeature.IsAround));
        var game = journey.StartAtMainScene();
        game.OpenFriends();
        game.Find(other.Id);
        game.WaitFor<PlayerInfoController>();
        game.TapNamed("friendButton");
        game.CloseProfile();
        // Checked straight after asking, to show that the acceptance comes later and not together
        // with the request.
        Assert.Empty(game.Game.MyPlayerContext.MyFriends);
        game.WaitUntil(() => game.Game.MyPlayerContext.MyFriends.Contains(other.Id));

        Pull(game);
        game.ActOn(other.Name, "partyInviteRequest");
        game.WaitUntil(() => game.Game.PartyComponent.IsPartyMember(other.Id));

        var menus = game.Game.PartyComponent.GetPartyMembers()
            .Select(member => member.VariantsBoxButtons.Select(entry => entry.ButtonText));
        // The sequences are compared in order: the player comes first and may leave, the simulated
        // member second, with the entries that a leader gets.
        Assert.Equal([["Profile", "Leave party"], ["Profile", "Make leader", "Remove from party"]], menus);
    }

    [Fact]
    public void AnInvitationPutsALinkWithThePlayersIdOnTheClipboard()
    {
        using var journey = new Journey("SocialInvitation");
        var game = journey.StartAtMainScene(options: new() { Configure = setup => setup with { StoreUrl = "https://store.test/game" } });
        game.OpenFriends();

        game.TapKey("invite");
        game.Wait(0.5);
        game.Shot("offer");
        game.Tap(game.WaitFor<DialogBox>().Panel.FirstButton);
        game.WaitForKey("shareSheet");
        game.Wait(0.5);
        game.Shot("shared");

        Assert.EndsWith($" https://store.test/game?inviterId={game.Id()}", game.Device.Clipboard);
    }

    private static SmoothScroll Pull(JourneyClient game)
    {
        // The drag runs 400 units along Y through the list's centre, and the two seconds leave
        // time for the answer and for the list to settle.
        var list = game.WaitFor<SmoothScroll>();
        game.Drag(list.WorldRect.Center + new Vector2(0, 200), list.WorldRect.Center - new Vector2(0, 200));
        game.Wait(2);
        return list;
    }
}
