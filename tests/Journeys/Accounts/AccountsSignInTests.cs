/*
 * Covers linking an account to an outside identity and what follows from it: restoring the account
 * on a new device, replacing the identity, merging two accounts, filling a slot and finding
 * friends. Most tests go through Link, which starts an attempt on the component, picks an identity
 * in the chooser and hands back the list that the result will be added to. Some attempts stop at a
 * question, so that list can be empty until a test answers. Several clients may run side by side
 * in one journey against the same server.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Player.Accounts;
using Tarvimex.Game.Player.Linking;
using Tarvimex.Game.Player.SocialsLowLevel.StandIns;
using Tarvimex.LocalServer.Achievements;

namespace Tarvimex.Tests.Journeys.Accounts;

public sealed class AccountsSignInTests
{
    /// <summary>
    /// The two people to choose from in the chooser. An identity is known to the server for the
    /// service it was linked on, so Fox on one service says nothing about Fox on the other.
    /// </summary>
    private const string Fox = "Amber Fox";
    private const string Owl = "Hazel Owl";

    [Theory]
    [InlineData("Facebook")]
    [InlineData("Google Play")]
    public void ALinkedIdentityRestoresTheAccountOnAnEmptyDataFolder(string service)
    {
        using var journey = new Journey($"AccountsRestore{service[0]}");
        var first = journey.StartAtMainScene();
        // Noted while the first client is open, to be compared with what the second one gets from
        // the server.
        var (accountId, playerId, component) = (first.StoredAccountId, first.Id(), Component(first, service));
        List<bool> guarded = [];
        first.Game.SafeguardChanged += guarded.Add;

        // Closing the chooser without a choice ends the attempt with false and raises no
        // SafeguardChanged, which is why the list of changes holds a single true after both
        // attempts.
        Assert.Equal([false], Link(first, service, identity: null));
        Assert.Equal([true], Link(first, service, Fox));
        Assert.Equal([true], guarded);
        Assert.Equal((Fox, 1), (component.UserName, first.Game.MyPlayerContext.FreshStars[(int)Achievement.Reliable]));
        first.AssertNotLogged(accountId, component.UserId, Fox);
        var userId = component.UserId;
        first.Close();

        // Starts with an empty data folder, so nothing but the sign-in can lead back to the old
        // account.
        var game = journey.Start(new() { Installed = false });
        game.Tap(service == "Facebook" ? "English" : "Русский");
        game.TapKey("restoreAccount");
        game.Tap(service);
        game.ShotLater("chooser");
        // Nobody has linked this identity, so the player is told so and can try another from the
        // same place.
        game.SignInAs(Owl);
        game.WaitForKey("accountDoesNotExist");
        game.Tap("OK");
        game.Tap(service);
        game.SignInAs(Fox);
        game.WaitForScene(KVScene.MainScene);

        Assert.Equal((accountId, playerId, true), (game.StoredAccountId, game.Id(), game.Game.Safeguarded));
        game.AssertNotLogged(accountId, userId);
    }

    [Fact]
    public void ASignInThatFailsSaysSoAndLeavesTheLoginSceneUsable()
    {
        using var journey = new Journey("AccountsSignInFails");
        // The test keeps hold of the network object so that it can switch it on while the client
        // is running.
        var network = new LocalSocialNetwork { IsAvailable = false };
        var game = journey.Start(new() { Configure = configuration => configuration with { SocialNetwork = network } });
        game.Tap("English");
        game.TapKey("restoreAccount");

        game.Tap("Facebook");
        game.WaitForKey("facebookError");
        game.Tap("OK");
        game.Tap("Google Play");
        // Giving up at the Google Play chooser shows an error, whereas giving up at the Facebook
        // one further down shows none.
        game.SignInAs(null);
        game.WaitForKey("googlePlayError");
        game.Tap("OK");
        network.IsAvailable = true;
        game.Tap("Facebook");
        game.SignInAs(null);

        // The connection is held open through a pause only during an attempt; a flag left set
        // after a failure would be noticed here.
        Assert.False(game.SeesKey("facebookError") || game.Game.KeepConnectionOnPause);
        game.TapNamed("back");
        game.WaitForKey("newAccount");
    }

    [Fact]
    public void AnotherIdentityReplacesTheBoundOneOnlyWhenThePlayerAgrees()
    {
        using var journey = new Journey("AccountsRelink");
        var game = journey.StartAtMainScene();
        var component = game.Game.GooglePlayComponent;
        Link(game, "Google Play", Fox);

        // Linking the identity that is already bound succeeds without asking the server again, so
        // the one call counted is the first link's.
        Assert.Equal([true], Link(game, "Google Play", Fox));
        Assert.Single(journey.Steering.CallsTo("accountLinks/linkGooglePlayAccount"));
        // The "no" has to come first, as it must find Fox bound and leave him so; the "yes" then
        // replaces him with Owl.
        foreach (var (answer, isLinked, name) in new[] { ("no", false, Fox), ("yes", true, Owl) })
        {
            var results = Link(game, "Google Play", Owl);
            game.TapKey(answer);
            game.Wait(0.5);
            Assert.Equal((isLinked, name, false), (Assert.Single(results), component.UserName, game.Game.KeepConnectionOnPause));
        }

        game = game.Restart();
        game.WaitForScene(KVScene.MainScene);
        // The first unlinking is refused by the server, and the account stays safeguarded; the
        // second goes through. A client that dropped the link before hearing the answer would fail
        // the first pass.
        journey.Steering.FailNext("accountLinks/unlinkGooglePlayAccount");
        foreach (var staysLinked in new[] { true, false })
        {
            game.Game.GooglePlayComponent.Unlink(null);
            game.Wait(0.5);
            Assert.Equal(staysLinked, game.Game.Safeguarded);
        }
    }

    [Fact]
    public void AConflictOffersAMergeThatBringsTheOtherCharactersAndDevicesOver()
    {
        using var journey = new Journey("AccountsMerge");
        // This account brings two characters, Bo and Cy, to Ann's one, which makes three together,
        // as many as the merge test lists in the slots.
        var otherAccount = journey.Server.AddAccount(player => (player.Name, player.Level) = ("Bo", 14), character: 3);
        journey.Server.AddPlayer(otherAccount, "Cy");
        var other = journey.StartAtMainScene(options: new() { Account = otherAccount });
        Link(other, "Facebook", Fox);
        var game = journey.StartAtMainScene(player => (player.Name, player.Gems) = ("Ann", 70));

        // Closing the offer counts as a refusal: the attempt ends with false and both accounts
        // stay as they were, so the same conflict can be brought about again below.
        var refused = Link(game, "Facebook", Fox);
        game.ShotLater("three");
        Assert.Equal(["Ann", "Bo", "Cy"], game.Slots);
        game.TapNamed("close");
        game.WaitUntil(() => game.Slots.Length == 0);
        Assert.Equal([false], refused);

        var merged = Link(game, "Facebook", Fox);
        game.TapNamed("merge");
        // The other client is still running and learns of the merge by being put out. Its stored
        // account becomes Ann's, so that device goes on with the merged account.
        other.WaitForKey("onAnotherDevice");
        game.AssertAgreesWithServer();
        Assert.Equal([true], merged);
        // Ann began with 70 gems and has 10 once the merge is done.
        Assert.Equal((10, true, game.StoredAccountId), (game.Game.MyPlayerContext.Gems, game.Game.Safeguarded, other.StoredAccountId));
        game.OpenSlots();
        Assert.Equal(["Ann", "Bo", "Cy"], game.Slots);
        Assert.All([game, other], client => client.AssertNotLogged(otherAccount.Id, game.StoredAccountId));

        var fourth = journey.StartAtMainScene();
        // The merged account already has three characters, so a fourth player cannot join it and
        // the attempt fails without an offer.
        Assert.Equal([false], Link(fourth, "Facebook", Fox));
        fourth.WaitForKey("tooManyCharactersToMerge");
    }

    [Fact]
    public void AnOfferThatGoesWithItsSceneEndsTheAttemptAndASignInStillFillsASlot()
    {
        using var journey = new Journey("AccountsLinkBySignIn");
        var other = journey.StartAtMainScene(player => player.Name = "Богдан");
        Link(other, "Google Play", Fox);
        other.Close();
        var game = journey.StartAtMainScene(player => (player.Name, player.Language) = ("Анна", "ru"));

        var results = Link(game, "Google Play", Fox);
        game.WaitFor<AccountsMergeView>();
        game.ShotLater("two");
        // Reloading takes the scene away together with the open offer. The attempt must still end,
        // once and with false, or the connection would go on being held open.
        game.Game.Reload();
        game.WaitUntilLoaded();
        game.WaitForScene(KVScene.MainScene);
        Assert.Equal((false, false), (Assert.Single(results), game.Game.KeepConnectionOnPause));

        game.OpenSlots();
        // Fox was linked on Google Play alone, so Facebook finds no account for him and the slot
        // stays free for the later try, which brings the other player in.
        LinkIntoThirdSlot(game, "Facebook");
        game.WaitForKey("identityHasNoAccount");
        LinkIntoThirdSlot(game, "Facebook");
        LinkIntoThirdSlot(game, "Google Play");
        Assert.Equal(["Анна", "NotBought", "Богдан"], game.Slots);
        Assert.True(game.Game.GooglePlayComponent.IsLinked);
    }

    [Fact]
    public void PlayersWhoLinkTheNetworkFindEachOtherAmongTheirFriendsWithPhotos()
    {
        using var journey = new Journey("AccountsNetworkFriends");
        var ann = journey.StartAtMainScene(player => player.Name = "Ann");
        var bo = journey.StartAtMainScene(player => (player.Name, player.Language) = ("Bo", "ru"));
        foreach (var (game, identity) in new[] { (ann, Fox), (bo, Owl) })
        {
            game.OpenFriends();
            game.Shot("unlinked");
            game.Tap("Facebook");
            game.SignInAs(identity);
            // The button to link goes away once the link is made.
            Assert.False(game.Sees("Facebook"));
        }

        // After a restart it is the silent sign-in that brings the photos back.
        ann = ann.Restart();
        ann.WaitForScene(KVScene.MainScene);
        ann.OpenFriends();
        ann.WaitFor("Bo");
        ann.ShotLater("friends");
        // Other pictures on the page are passed over by name. The two left are Ann's own photo and
        // that of Bo, and they are sorted because their order on the page is not at issue.
        var photos = ann.Visible<Image>().Select(image => image.Sprite?.Name).Where(name => name?.StartsWith("identity") == true);
        Assert.Equal(["identityFox", "identityOwl"], photos.Order());
    }

    /// <summary>
    /// Any name other than "Facebook" gives the Google Play component, so a misspelt service would
    /// not be noticed here.
    /// </summary>
    private static SignInComponent Component(JourneyClient game, string service) =>
        service == "Facebook" ? game.Game.FacebookComponent : game.Game.GooglePlayComponent;

    /// <summary>Gives the list that the attempt's results go to.</summary>
    private static List<bool> Link(JourneyClient game, string service, string? identity)
    {
        // Callers may get the list before the result is in it: where a question comes up first,
        // they answer it and look at the list afterwards.
        List<bool> results = [];
        // The component is called directly and not by a tap, so with several clients open this one
        // has to be made the current one first.
        game.App.MakeCurrent();
        Component(game, service).LogIn(results.Add);
        game.SignInAs(identity);
        return results;
    }

    private static void LinkIntoThirdSlot(JourneyClient game, string service)
    {
        // Goes from the third slot by way of linking to the choice of service and signs in as Fox.
        // It does not wait for the outcome, so callers check for the message or the filled slot
        // themselves.
        game.ConfirmSlot(3);
        game.TapKey("link");
        game.TapKey("socialNetworks");
        game.Tap(service);
        game.SignInAs(Fox);
    }
}
