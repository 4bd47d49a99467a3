/*
 * Walks new players through registration, from the language choice over the categories to the
 * character, and checks both the screens and the calls that reach the server. The variations cover
 * going back, a refused sign-up and the demo version, which skips a step. The account id kept in
 * the client's settings under "objectId" links registration to later starts: it may appear only
 * after a successful sign-up, and the next start signs in with it.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Player.Registration;

namespace Tarvimex.Tests.Journeys.Identity;

public sealed class IdentityRegistrationTests
{
    [Theory]
    [InlineData("English", "en", 1280, 720, "Female", 12)]
    [InlineData("Русский", "ru", 1024, 768, "Male", 1)]
    [InlineData("Українська", "ua", 1680, 720, "Female", 12)]
    public void ANewPlayerRegistersAndIsSignedInAtTheNextStart(
        string language, string code, int width, int height, string sex, int character)
    {
        using var journey = new Journey($"IdentityRegistration-{code}");
        var game = journey.Start(new() { Screen = (width, height) });
        game.WaitForScene(KVScene.Login);
        game.Shot("languages");
        game.Tap(language);
        game.Wait(0.5);
        game.Shot("new-or-restore");
        game.TapKey("newAccount");
        game.Wait(1);
        game.Shot("welcome");
        game.TapKey("gotIt");
        game.TapKey("art");
        game.Wait(0.5);
        game.Shot("one-pick");
        game.TapKey("history");
        game.TapKey("sport");
        game.Wait(0.5);
        game.Shot("all-picks");
        // The first two picks lead the list while the third goes to its very end, so sport comes
        // last although it was picked before geography and science, which were not picked at all.
        Assert.Equal([Category.Art, Category.History, Category.Geography, Category.Science, Category.Sport], Slots(game));
        game.TapKey("ok");
        game.WaitForScene(KVScene.CharacterSelection);
        game.Shot("characters");
        game.TapNamed(sex);
        game.WaitForScene(KVScene.MainScene);

        // The literal is broken over two lines for reading only. Removing the line ending restores
        // the compact form of the call's arguments, so the order of the fields counts too.
        Assert.Equal(
            $$"""
            [{"name":"","character":{{character}},"categories":["art","history","sport"],"language":"{{code}}",
            "isTrial":false,"oldObjectId":"","deviceId":"{{game.Device.UniqueId}}"}]
            """.ReplaceLineEndings(""),
            Assert.Single(journey.Steering.CallsTo("auth/signUp")).Arguments!.ToJsonString());
        var accountId = game.App.Settings.GetString("objectId")!;
        // Neither the account id nor the device id may be written to the log, since the pair of
        // them identifies the player.
        Assert.DoesNotContain(game.Logged, line => line.Contains(accountId) || line.Contains(game.Device.UniqueId));

        game = game.Restart();
        game.WaitForScene(KVScene.MainScene);
        game.Shot("home");
        Assert.Equal((Character)character, game.WaitFor<Sapion>().SapionIndex);
        // The same id is expected twice: once for the sign-in that follows registration and once
        // for the one after the restart.
        Assert.Equal([accountId, accountId], journey.Steering.CallsTo("auth/signIn").Select(call => (string?)call.Arguments![0]));
    }

    [Fact]
    public void BackRetracesEveryStepToTheLanguages()
    {
        using var journey = new Journey();
        var game = journey.Start();
        game.Tap("English");
        game.TapKey("newAccount");
        game.PickCategories(Category.Sport, Category.Science, Category.Art);
        game.TapNamed("back");

        // Left alone, the tutor gives way by himself.
        game.TapKey("science", seconds: 25);
        game.WaitFor("Pick a second strong category");
        game.TapNamed("back");
        game.WaitFor("Pick a strong category");
        // Going back twice has undone the picks one at a time, so no category may still be locked
        // as chosen.
        Assert.All(game.Visible<CategoryButton>(), button => Assert.True(button.Interactable));
        game.TapNamed("back");

        game.WaitForScene(KVScene.Login);
        game.TapKey("restoreAccount");
        game.TapNamed("back");
        game.WaitForKey("newAccount");
        game.TapNamed("back");
        game.WaitFor("Українська");
        // Neither branch of the retreat finished a registration, so the server must not have been
        // asked for an account.
        Assert.Empty(journey.Steering.CallsTo("auth/signUp"));
    }

    [Fact]
    public void AfterARefusedSignUpTheOtherCharacterCanStillBeChosen()
    {
        using var journey = new Journey();
        // Only the first sign-up is refused. The client must stay on the character selection
        // without storing an id, so that the next tap can succeed.
        journey.Steering.FailNext("auth/signUp");
        var game = journey.Start();
        game.Register();
        game.Wait(1);
        Assert.False(game.App.Settings.Has("objectId"));

        game.TapNamed("Female");
        game.WaitForScene(KVScene.MainScene);
        // Both attempts reached the server, the refused one with character 0 and the accepted one
        // with 10, so the second tap was not sent with the first choice.
        Assert.Equal([0, 10], journey.Steering.CallsTo("auth/signUp").Select(call => (int)call.Arguments![0]!["character"]!));
    }

    [Fact]
    public void TheDemoGoesFromTheLanguageStraightToATrialAccount()
    {
        using var journey = new Journey();
        // The sign-up goes unanswered, so the client gets no further and the test judges only the
        // request.
        journey.Steering.IgnoreNext("auth/signUp");
        var game = journey.Start(new() { Configure = configuration => configuration with { DemoVersion = true } });
        // Stored before sign-up, because the request must carry the id of the previous trial
        // account as its oldObjectId.
        game.App.Settings.SetString("trialObjectId", "the last visitor");
        game.Tap("English");
        game.PickCategories(Category.Sport, Category.Science, Category.Art);
        game.TapNamed("Male");
        game.Wait(0.5);

        var record = Assert.Single(journey.Steering.CallsTo("auth/signUp")).Arguments![0]!;
        Assert.Equal((true, "the last visitor"), ((bool)record["isTrial"]!, (string?)record["oldObjectId"]));
    }

    /// <summary>
    /// Sorts by falling Y, so the categories come in the order of their places on screen and not in
    /// that of the node tree.
    /// </summary>
    private static IEnumerable<Category> Slots(ScreenDriver game) =>
        game.Visible<CategoryButton>().OrderByDescending(button => button.Y).Select(button => button.Category);
}
