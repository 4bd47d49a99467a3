/*
 * Checks how players move between accounts, by a link code or by a merge offered when a network
 * identity is already taken. A code moves one player into the account that redeems it, while a
 * merge joins two whole accounts. Both depend on the free slots, which the tests read back with
 * Statuses, and on server state that can lapse: codes by time, use or a newer code, offers by the
 * link behind them.
 */
using Tarvimex.LocalServer.Accounts;

namespace Tarvimex.Tests.LocalServer;

public sealed class AccountsLinkingTests : ServerTest
{
    private const string Redeem = "accountLinks/linkPlayerToSlotUsingKey";
    private const string LinkNetwork = "accountLinks/linkFacebookAccount";
    private const string Merge = "accountLinks/mergeAccounts";

    [Fact]
    public void Slots_serve_only_their_own_account_and_are_paid_for_once()
    {
        var (client, _) = Join(player => player.Gems = 200);
        var (_, strangerId) = Join();

        client.Fail("taV/changeActivePlayer", strangerId);
        // The slot costs 60 gems, from 200 down to 140; a second purchase is refused even though
        // the gems would cover it.
        AssertJson("""{"gems":140}""", client.Call("taV/buySecondPlayerSlot"));
        client.Fail("taV/buySecondPlayerSlot");
        Assert.Equal([3, 2, 2], Statuses(client));
    }

    [Fact]
    public void A_code_outlasts_a_restart_but_not_its_time_its_successor_or_its_use()
    {
        var source = Server.AddAccount();
        Server.AddPlayer(source, "Stays");

        var expired = NewCode(SignIn(source));
        // An age of exactly Lifetime is already too old.
        Server.Clock.Advance(LinkCodesFeature.Lifetime);
        var (giver, taker) = (SignIn(source), Join().Client);
        taker.Fail(Redeem, expired);
        // The tuple is filled from left to right, so the second call makes the newer code and the
        // first code stops working.
        var (replaced, code) = (NewCode(giver), NewCode(giver));
        taker.Fail(Redeem, replaced);
        // The account that gave the code cannot redeem it itself.
        giver.Fail(Redeem, code);

        Server.Restart();
        Assert.Equal(source.PlayerId, (string?)Join().Client.Call(Redeem, code)["playerId"]);
        Join().Client.Fail(Redeem, code);
        giver = SignIn(source);
        // The giver's first slot has been emptied by the move, and the player named Stays remains
        // in the third; the second, never bought, reads 1.
        Assert.Equal([2, 1, 3], Statuses(giver));
        Assert.Equal("Stays", (string?)giver.Call("taV/getContext")["userContext"]!["name"]);
    }

    [Fact]
    public void Guessing_ends_an_accounts_tries_for_a_while_and_a_code_opens_nothing_for_its_giver()
    {
        var (source, guesser) = (Server.AddAccount(), Server.AddAccount());
        var taker = SignIn(guesser);
        for (var i = 0; i < LinkCodesFeature.MostTries; i++)
            taker.Fail(Redeem, $"{i}");
        // The tries are counted for the account: a new sign-in does not bring them back, and even
        // a valid code fails until the time has passed.
        SignIn(guesser).Fail(Redeem, NewCode(SignIn(source)));

        Server.Clock.Advance(LinkCodesFeature.Lifetime);
        var giver = SignIn(source);
        SignIn(guesser).Call(Redeem, NewCode(giver));
        // The source had a single player, which has now moved away. With nobody left in it, the
        // account answers neither the open connection nor a new sign-in.
        giver.Fail("taV/getPlayerSlots");
        giver.Fail("auth/signIn", source.Id, "", "test", new { });
    }

    /// <summary>
    /// The client has one player of its own. One incoming player fits without the paid slot, but
    /// two make three players and need it, so the second row is the one refused with noFreeSlot.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2)]
    [InlineData(false, 2, 1)]
    [InlineData(true, 1, 0)]
    [InlineData(true, 2, 2)]
    public void A_merge_is_priced_by_the_slot_it_needs_and_refused_while_that_is_closed(bool isBought, int incoming, int price)
    {
        var other = Server.AddAccount();
        if (incoming == 2)
            Server.AddPlayer(other, "Second");
        SignIn(other).Call(LinkNetwork, "id", "Name");
        // The 60 gems are exactly the price of the slot, so where it is bought the merge goes
        // through with no gems left.
        var (client, _) = Join(player => player.Gems = 60);
        if (isBought)
            client.Call("taV/buySecondPlayerSlot");

        // The refusal to link carries the offer in its data, including the token that Merge takes.
        var offer = client.Fail(LinkNetwork, "id", "Name").Data!;
        Assert.Equal(price, (int)offer["mergePrice"]!);
        if (price == 1)
            Assert.Equal("noFreeSlot", client.Fail(Merge, (string?)offer["linkedAccountId"]).Key);
        else
            client.Call(Merge, (string?)offer["linkedAccountId"]);
    }

    [Fact]
    public void Only_a_standing_offer_merges_and_the_absorbed_accounts_keys_open_the_merged_one()
    {
        var (other, own) = (Server.AddAccount(deviceId: "old"), Server.AddAccount());
        var (owner, client) = (SignIn(other), SignIn(own));
        owner.Call(LinkNetwork, "id", "Name");
        owner.Call("accountLinks/linkGooglePlayAccount", "games", "Name", false);
        var offer = client.Fail(LinkNetwork, "id", "Name").Data!;
        var token = (string?)offer["linkedAccountId"];
        Assert.DoesNotContain(other.Id, offer.ToJsonString());

        client.Fail(Merge, other.Id);
        // The token is of no use to a client that was not given the offer.
        Join().Client.Fail(Merge, token);
        owner.Call("accountLinks/unlinkFacebookAccount");
        // The offer stands only while the identity is linked to the other account; once it is
        // linked again, the same token works.
        client.Fail(Merge, token);
        owner.Call(LinkNetwork, "id", "Name");
        client.Call(Merge, token);

        // The absorbed account's network, store and device keys now all lead to the account that
        // took it in.
        foreach (var (way, key) in new[] { ("Facebook", "id"), ("GooglePlay", "games"), ("Device", "old") })
            Assert.Equal(own.Id, (string?)Connect().Call($"auth/restoreWith{way}", key)["objId"]);
        // Even the absorbed account's own id still signs in, and it shows both players, with the
        // unpaid slot between them.
        Assert.Equal([3, 1, 3], Statuses(SignIn(other)));
    }

    [Fact]
    public void Naming_someone_as_a_network_friend_is_not_enough()
    {
        var (ann, bo) = (Join().Client, Join().Client);
        ann.Call(LinkNetwork, "ann", "Ann");
        bo.Call(LinkNetwork, "bo", "Bo");

        // Ann names Bo, but Bo does not name Ann, so neither of them may see the other in the
        // list.
        ann.Call("taV/updateFBFriends", new List<string> { "bo" });
        Assert.All([ann, bo], client => Assert.Empty(client.Call("friends/getFullList")["top"]!.AsArray()));
    }

    private static string NewCode(RawClient client) => (string)client.Call("accountLinks/getLinkingKey")["key"]!;

    private static IEnumerable<int> Statuses(RawClient client) =>
        client.Call("taV/getPlayerSlots").AsArray().Select(slot => (int)slot!["status"]!);
}
