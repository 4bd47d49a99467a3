/*
 * Drives the character slots of an account through a running client: buying and filling a slot,
 * switching between characters, and moving a character to another account by code. A Journey
 * supplies the server, a client starts at its main scene, and the outcome is read from the slot
 * labels, the player model and the calls the server received. A prepared answer has to be queued
 * before the screen that asks for it is opened. The last test needs no client and checks how a
 * single slot record is parsed.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Player.Accounts;

namespace Tarvimex.Tests.Journeys.Accounts;

public sealed class AccountsSlotsTests
{
    [Fact]
    public void APlayerOpensFillsAndSwitchesSlots()
    {
        using var journey = new Journey("AccountsSlots");
        var game = journey.StartAtMainScene(player => (player.Name, player.Gems, player.Level) = ("Ann", 75, 7));
        // Both ids are taken before the purchase: the account id must stay the same when a second
        // character is made, and the player id proves later that Ann herself is back.
        var (accountId, annId) = (game.StoredAccountId, game.Id());

        game.OpenSlots();
        game.Shot("slots");
        Assert.Equal(["Ann", "NotBought", "Bought"], game.Slots);
        Assert.False(game.SeesKey("ok"));
        // Unlocking takes 60 gems: 75 less 60 leaves the 15 awaited next. Slot 2 is confirmed once
        // that balance shows.
        game.TapNamed("unlockSlot");
        game.WaitFor("15");
        game.ConfirmSlot(2);
        game.ShotLater("createOrLink");
        game.TapKey("create");
        game.PickCategories(Category.Art, Category.History, Category.Sport);
        game.TapNamed("Female");
        game.WaitForScene(KVScene.MainScene);
        var model = game.Game.MyPlayerContext;
        // The new character has level 1 and 30 gems of its own, so neither Ann's level 7 nor her
        // remaining 15 gems carries over. Only the account is shared.
        Assert.Equal((12, 1, 30, accountId), (model.SapionIndex, model.Level, model.Gems, game.StoredAccountId));

        game = game.Restart();
        game.WaitForScene(KVScene.MainScene);
        var name = game.Game.MyPlayerContext.PlayerName;
        game.OpenSlots();
        Assert.Equal(["Ann", name, "Bought"], game.Slots);
        game.TapNamed("slot1");
        game.App.Stage.Resize(1680, 720);
        game.ShotLater("picked");
        game.TapNamed("ok");
        game.AssertAgreesWithServer();
        Assert.Equal((annId, 15), (game.Id(), game.Game.MyPlayerContext.Gems));
        // Switching between two characters of one account must not go by way of signing out.
        Assert.Empty(journey.Steering.CallsTo("auth/signOut"));
        game.AssertNotLogged(accountId);
    }

    [Fact]
    public void ASearchDoesNotPassToTheNextPlayer()
    {
        using var journey = new Journey("AccountsSwitchWhileSearching");
        var account = journey.Server.AddAccount();
        journey.Server.AddPlayer(account, "Bo");
        var game = journey.StartAtMainScene(options: new() { Account = account });

        game.SearchForDuel();
        game.WaitUntil(game.Game.SearchComponent.IsSearching);
        // The scene is loaded directly while the search is still running. The search has to be
        // over once Bo's main scene is up.
        SceneLoader.LoadScene(KVScene.AccountManager);
        game.ConfirmSlot(3);
        game.WaitForScene(KVScene.MainScene);

        Assert.Equal(("Bo", false), (game.Game.MyPlayerContext.PlayerName, game.Game.SearchComponent.IsSearching()));
    }

    [Fact]
    public void WithoutGemsTheSlotStaysClosedAndLeavingLeadsBackToTheCarousel()
    {
        using var journey = new Journey("AccountsClosedSlot");
        var game = journey.StartAtMainScene(player => player.Language = "ua", new() { Screen = (1024, 768) });
        // Four records for three places, so the last must be dropped. A record without a status
        // reads as Unavailable and status 1 as NotBought, which gives the labels checked below.
        object[] oneTooMany = [new { }, new { status = 1 }, new { status = 1 }, new { status = 2 }];
        journey.Steering.AnswerNext("taV/getPlayerSlots", oneTooMany);

        game.OpenSlots();
        game.TapNamed("unlockSlot");
        game.WaitForKey("notEnoughGems");
        game.Tap("OK");
        game.ConfirmSlot(3);
        game.WaitForKey("newAccountText");
        game.TapNamed("close");
        game.ShotLater("slots");
        Assert.Equal(["Unavailable", "NotBought", "NotBought"], game.Slots);
        game.TapNamed("back");
        game.WaitForScene(KVScene.CharactersScroll);
    }

    [Fact]
    public void ACodeMovesACharacterIntoAFreeSlotOfAnotherAccount()
    {
        using var journey = new Journey("AccountsLinkByCode");
        var giver = journey.StartAtMainScene(player => (player.Name, player.Language, player.Level) = ("Борис", "ru", 23));
        var taker = journey.StartAtMainScene(player => player.Name = "Ann");
        var movedId = giver.Id();

        giver.OpenSlots();
        giver.TapKey("getLinkCode");
        giver.ShotLater("code");
        // Read before OK is tapped, while the code is on the screen, to be compared with what
        // lands on the clipboard.
        var shown = string.Concat(giver.Texts);
        giver.Tap("OK");
        giver.WaitForKey("gotLinkCode");
        var code = giver.Device.Clipboard;
        Assert.Contains(code, shown);

        taker.OpenSlots();
        EnterCode(taker, "123");
        taker.WaitFor("This code is wrong or has expired");
        EnterCode(taker, code);
        taker.WaitFor("Борис");
        giver.WaitForKey("onAnotherDevice");
        Assert.Equal(["Ann", "NotBought", "Борис"], taker.Slots);
        taker.TapNamed("ok");
        taker.WaitForScene(KVScene.MainScene);

        Assert.Equal(movedId, taker.Id());
        Assert.NotEqual(taker.StoredAccountId, giver.StoredAccountId);
        Assert.All([giver, taker], game => game.AssertNotLogged(code, giver.StoredAccountId, taker.StoredAccountId));
    }

    [Fact]
    public void ASlotRecordKeepsOnlyWhatIsWornAndOnlyForAPlayer()
    {
        var record = JsonNode.Parse("""{"status": 3, "name": "Ann", "equipped": ["hat", "", "boots"], "reborn": true}""")!.AsObject();
        Assert.Equal(["hat", "boots"], AccountSapionData.Parse(record).SapionEquipment);

        // The name, the equipment and the reborn flag are still in the JSON. With status 2 they
        // must be ignored, so the result equals a record built from the status alone.
        record["status"] = 2;
        Assert.Equal(new AccountSapionData(AccountSapionStatus.Bought), AccountSapionData.Parse(record));
    }

    /// <summary>
    /// Goes from the slot list through slot 3 to the code window and confirms. It does not wait for
    /// the verdict: the caller has to wait for the text it expects, be it a refusal or the arrived
    /// character.
    /// </summary>
    private static void EnterCode(JourneyClient game, string code)
    {
        game.ConfirmSlot(3);
        game.TapKey("link");
        game.TapKey("code");
        game.WaitForKey("linkCodePasteTutorial");
        game.Type(code);
        game.ShotLater("enterCode");
        game.Tap("OK");
    }
}
