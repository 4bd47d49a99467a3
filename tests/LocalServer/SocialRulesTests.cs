/*
 * Plays two or three signed-in clients against each other to check friend requests, challenges,
 * parties and the privacy of profiles. A request reaches its receiver as a pushed notification,
 * whose id is then sent back through Respond with 0 to accept. RequestTo and LatestParty take the
 * events they read, so each call sees only what was pushed since the one before, and their order
 * in a test matters.
 */
namespace Tarvimex.Tests.LocalServer;

public sealed class SocialRulesTests : ServerTest
{
    private const string Respond = "taV/notificationResponse";

    [Fact]
    public void AProfileShowsNothingPrivate()
    {
        var ((ann, _), (_, boId)) = (Join(), Join());

        var profile = ann.Call("taV/getUserContext", boId).AsObject();

        Assert.Equal(8, profile["sumSkills"]!.AsArray().Count);
        Assert.Equal(5, profile["statistics"]!["categoryChart"]!.AsArray().Count);
        Assert.DoesNotContain(profile, entry => entry.Key is "gold" or "gems" or "friends" or "fbInfo" or "gpInfo");
        Assert.Equal("equipped", Assert.Single(profile["equipment"]!.AsObject()).Key);
    }

    [Fact]
    public void AskingEachOtherMakesFriendsOnce()
    {
        var ((ann, annId), (bo, boId)) = (Join(), Join());
        ann.Call("friends/request", boId);
        // Kept to be answered after the friendship exists, when it must count as over.
        var stale = RequestTo(bo);
        Assert.Equal("requestAlreadySent", ann.Fail("friends/request", boId).Key);
        Assert.Equal("requestToYourself", ann.Fail("friends/request", annId).Key);

        // Asking someone whose own request is pending accepts it, as the two refusals below show.
        // The late answer by player id is harmless and leaves the list at two entries.
        bo.Call("friends/request", annId);

        Assert.Equal("requestIsOver", bo.Fail(Respond, stale, 0).Key);
        Assert.Equal("alreadyFriends", ann.Fail("friends/request", boId).Key);
        Assert.Equal(0, (int)bo.Call("friends/responseToRequest", annId, true));
        Assert.Equal(2, bo.Call("friends/getFullList")["top"]!.AsArray().Count);
    }

    [Fact]
    public void AChallengeNeedsItsOwnReceiverInTimeAndBothPlayersPresent()
    {
        var ((ann, _), (bo, boId)) = (Join(), Join());
        ann.Call("taV/challengePlayer", boId);
        var request = RequestTo(bo);
        // The sender knows the id but is not the receiver; the refusal must not use up the request
        // or answer it.
        Assert.Equal("requestIsOver", ann.Fail(Respond, request, 0).Key);

        Server.Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal("requestIsOver", bo.Fail(Respond, request, 0).Key);

        // A fresh challenge is needed, as the first has lapsed after 31 s. The refusal now names
        // the absent sender and not the time.
        ann.Call("taV/challengePlayer", boId);
        ann.Call("auth/signOut");
        Assert.Equal("playerIsOffline", bo.Fail(Respond, RequestTo(bo), 0).Key);
    }

    [Fact]
    public void OnlyTheLeaderRunsAPartyAndEveryMemberHearsOfEachChange()
    {
        var ((ann, annId), (bo, boId), (cy, cyId)) = (Join(), Join(), Join());
        ann.Call("party/invite", boId);
        bo.Call(Respond, RequestTo(bo), 0);
        cy.Call("party/askForJoin", (string)LatestParty(bo)!["id"]!);
        ann.Call(Respond, RequestTo(ann), 0);
        // This refusal also proves that the answer above has brought cy into the party.
        Assert.Equal("alreadyInParty", ann.Fail("party/invite", cyId).Key);
        Assert.All(["party/kick", "party/makeLeader", "party/changeName"], call => Assert.Equal(501, bo.Fail(call, cyId).Code));

        ann.Call("party/makeLeader", cyId);
        cy.Call("party/changeName", " Owls ");
        var party = LatestParty(bo)!;
        Assert.Equal("Owls", (string?)party["name"]);
        // The new leader comes first and the others keep their order: ann, bo, cy becomes cy, ann,
        // bo.
        Assert.Equal([cyId, annId, boId], party["members"]!.AsArray().Select(member => (string?)member!["playerId"]));

        cy.Call("party/kick", boId);
        Assert.Null(LatestParty(bo));
        // With bo gone, leaving would keep ann alone in the party, so it is dissolved and she is
        // sent null.
        cy.Call("party/leave");
        Assert.Null(LatestParty(ann));
        Assert.Null(ann.Call("taV/getContext")["party"]);
    }

    /// <summary>
    /// Throws if no notification has come since the events were last taken, so it cannot return an
    /// old id.
    /// </summary>
    private static string RequestTo(RawClient client) =>
        (string)client.TakeEvents().Last(pushed => pushed.Name == "newNotification").First["id"]!;

    /// <summary>
    /// Null means that the client is in no party any more; a missing update throws instead.
    /// </summary>
    private static JsonNode? LatestParty(RawClient client) =>
        client.TakeEvents().Last(pushed => pushed.Name == "updateParty").Arguments[0];
}
