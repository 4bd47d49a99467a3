/*
 * Checks over the wire how accounts are created, signed in to, restored by device and renamed, and
 * how their player slots fill. Raw clients make the calls, while the tests reach into the server's
 * world to prepare state or to read it back. An account's id and its player's id are different
 * things here: the first signs in, the second does not. Registration and AddPlayer are the two
 * ways in, one through the protocol and one straight through AccountsFeature.
 */
using Tarvimex.LocalServer.Accounts;
using Tarvimex.LocalServer.Players;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.LocalServer;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public void A_new_player_signs_up_and_after_a_restart_signs_in_and_gets_the_whole_context()
    {
        var id = (string)Connect().Call("auth/signUp", Registration(1, "art", "history", "sport"))!;
        // The restart comes between signing up and signing in, so the account has to come back
        // from what the server stored.
        Server.Restart();
        var client = Connect();

        AssertJson("""{"sessionNum":1}""", client.Call("auth/signIn", id, "phone", "test", new { }));
        // No event may come ahead of the answer to the sign-in; runMain is looked for after it.
        Assert.Empty(client.EventsRead);
        Assert.Contains("runMain", client.TakeEventNames());

        var context = client.Call("taV/getContext");
        var user = context["userContext"]!;
        // The account id is what signs a client in, so it must not appear anywhere in the context.
        Assert.DoesNotContain(id, context.ToJsonString());
        // The registration sends an empty name with the language ua, and the server fills in two
        // Cyrillic words.
        Assert.Matches(@"^\p{IsCyrillic}+ \p{IsCyrillic}+$", (string?)user["name"]);
        Assert.Equal((1, "ua", "UA"), ((int)user["character"]!, (string?)user["language"], (string?)user["flag"]));
        Assert.Equal((100, 30, false), ((int)user["gold"]!, (int)user["gems"]!, (bool)user["audioInFight"]!));
        AssertJson("""{"strong":["art","history"],"weak":"sport"}""", user["categories"]);
        AssertJson("""{"lvl":1,"currentExp":0,"expForNextLvl":50}""", user["levelInfo"]);
        AssertJson("[1,1,1,1,1,1,1,1,1,1,1,1,1,1,1]", user["tutorial"]);
        AssertJson("""{"type":0,"maxGames":5,"gamesRemaining":5,"recovering":null}""", context["energyInfo"]);
        AssertJson("""{"exp":100,"price":10}""", context["expPacks"]![0]);
        AssertJson("[]", context["notifications"]);
        Assert.NotNull(Assert.Single(context["studyInfo"]!.AsArray())!["reward"]!["gold"]);
        Assert.NotEmpty(user["equipment"]!["equipped"]!.AsArray());
        Assert.Equal(17, user["achievements"]!["freshStars"]!.AsArray().Count);
        // Asking twice must give the same answer, which shows that reading the context changes
        // nothing in it.
        AssertJson(context.ToJsonString(), client.Call("taV/getContext"));
    }

    /// <summary>
    /// The first four rows have a character that is not offered; the last three have a repeated
    /// category, an unknown one and one too few.
    /// </summary>
    [Theory]
    [InlineData(15, "history", "art", "sport")]
    [InlineData(25, "history", "art", "sport")]
    [InlineData(-1, "history", "art", "sport")]
    [InlineData(0, "history", "art", "sport")]
    [InlineData(10, "history", "art", "art")]
    [InlineData(10, "history", "art", "cooking")]
    [InlineData(10, "history", "art")]
    public void A_registration_that_the_game_does_not_offer_leaves_no_account(int character, params string[] categories)
    {
        var client = Connect();

        Assert.Equal(17, client.Fail("auth/signUp", Registration(character, categories)).Code);
        // Registration uses the device phone, so a failed restore with it shows that no account
        // was left behind.
        client.Fail("auth/restoreWithDevice", "phone");
    }

    [Fact]
    public void Account_ids_do_not_follow_the_random_seed()
    {
        using var twin = new TestServer();

        // Both servers add their first account in the same way, so ids drawn from an equally
        // seeded generator would come out equal.
        Assert.NotEqual(Server.AddAccount().Id, twin.AddAccount().Id);
    }

    [Fact]
    public void A_device_restores_the_account_it_used_last_and_strangers_get_nothing()
    {
        var (first, second) = (Server.AddAccount(deviceId: "phone"), Server.AddAccount(deviceId: "phone"));
        // An account without a device id exists on purpose, so that the restore with an empty id
        // below has something it could wrongly match.
        Server.AddAccount(deviceId: "");
        var client = Connect();

        Assert.Equal(second.Id, (string?)client.Call("auth/restoreWithDevice", "phone")["objId"]);
        client.Fail("auth/restoreWithDevice", "tablet");
        client.Fail("auth/restoreWithDevice", "");
        // The player's id is not accepted in place of the account's, and the refused call leaves
        // the client signed out.
        client.Fail("auth/signIn", first.PlayerId, "phone", "test", new { });
        Assert.Equal(11, client.Fail("taV/getContext").Code);

        // Signing in counts as use of the device, so the restore now finds the first account
        // instead of the second.
        client.Call("auth/signIn", first.Id, "phone", "test", new { });
        Assert.Equal(first.Id, (string?)client.Call("auth/restoreWithDevice", "phone")["objId"]);

        client.Call("auth/signOut");
        Assert.Equal(11, client.Fail("taV/getContext").Code);
    }

    [Fact]
    public void A_sign_in_elsewhere_ends_the_first_one_even_with_another_slot()
    {
        var account = Server.AddAccount();
        var first = SignIn(account);
        // The player added here is the one the next sign-in plays, so the two sessions have
        // different player ids and the first can be ended only by matching the account.
        var sibling = AddPlayer(account);

        var second = SignIn(account);

        Assert.Equal(["onAnotherDevice"], first.TakeEventNames());
        Assert.Equal(11, first.Fail("taV/getContext").Code);
        Assert.Equal([sibling.Id], Server.Do(world => world.Sessions.OnlineIds));

        // The connection is dropped at the sign-out, so the first client reads nothing more.
        Server.Steering.DropAtNext("auth/signOut");
        first.Send("auth/signOut");
        Assert.Null(first.Read());
        // Signing in again over the same connection is not a sign-in elsewhere and must not send
        // the client that event.
        second.Call("auth/signIn", account.Id, "", "test", new { });
        Assert.DoesNotContain("onAnotherDevice", second.TakeEventNames());

        Server.Steering.Drop();
        Assert.Empty(Server.Do(world => world.Sessions.OnlineIds));
    }

    [Fact]
    public void An_account_holds_three_players_once_its_second_slot_is_bought()
    {
        var account = Server.AddAccount();
        // The second player of an account goes to the third slot, because the second slot is still
        // unpaid; a further one is refused.
        var third = AddPlayer(account);
        Assert.Throws<Refusal>(() => AddPlayer(account));

        Server.With<AccountsFeature>(third.Id, (accounts, player) => accounts.Of(player).PaidSlotBought = true);
        var second = AddPlayer(account);

        var slots = Server.Do(world => world.Get<AccountsFeature>().Of(second).Slots);
        // The slots are listed by position and not by age: the player made last stands in the
        // middle.
        Assert.Equal([account.PlayerId, second.Id, third.Id], slots.AsEnumerable());
        Assert.Throws<Refusal>(() => AddPlayer(account));
    }

    [Fact]
    public void Renaming_is_free_once_and_then_costs_gold_that_gems_can_make_up()
    {
        var (client, playerId) = Join(player => (player.Gold, player.Gems) = (949, 4));

        Assert.Equal("nameIsNotAllowed", client.Fail("taV/changeName", "  ", false).Key);
        // These are combining marks with a space between them and no letter to carry them, so they
        // are refused like the blank name.
        Assert.Equal("nameIsNotAllowed", client.Fail("taV/changeName", "\u0301 \u0308", false).Key);
        Assert.Equal("nameIsNotAllowed", client.Fail("taV/changeName", new string('a', 22), false).Key);
        // The spaces around the name are trimmed, and the answer has no gold in it because the
        // first change is free.
        AssertJson("""{"name":"Ada","changeNameUsed":true}""", client.Call("taV/changeName", " Ada ", false));
        Assert.Equal("nameIsTheSame", client.Fail("taV/changeName", "Ada", false).Key);
        // The second change costs 500: 949 becomes 449.
        AssertJson("""{"name":"Bo","changeNameUsed":true,"gold":449}""", client.Call("taV/changeName", "Bo", false));

        var poor = client.Fail("taV/changeName", "Cy", false);
        Assert.Equal(301, poor.Code);
        // With 449 gold the player lacks 51, and the refusal quotes 3 gems for it. Passing true
        // accepts that, so the gold goes to 0 and the gems from 4 to 1.
        AssertJson("""{"gold":51,"gems":3}""", poor.Data);
        AssertJson("""{"name":"Cy","changeNameUsed":true,"gold":0,"gems":1}""", client.Call("taV/changeName", "Cy", true));

        // One gem cannot make up 500 gold; the refusal leaves both the name and the gem untouched.
        Assert.Equal(302, client.Fail("taV/changeName", "Di", true).Code);
        Assert.Equal(("Cy", 1), (Server.Player(playerId).Name, Server.Player(playerId).Gems));
    }

    private static object Registration(int character, params string[] categories) =>
        new { name = "", character, categories, language = "ua", isTrial = false, oldObjectId = "", deviceId = "phone" };

    /// <summary>
    /// Goes past the protocol, so a refusal reaches the test as a thrown Refusal and not as an
    /// error answer.
    /// </summary>
    private Player AddPlayer(SeededAccount account) => Server.Do(world =>
    {
        var accounts = world.Get<AccountsFeature>();
        return accounts.AddPlayer(accounts.Accounts[account.Id], CharacterChoice.Draw(3, world.Random), "en");
    });
}
