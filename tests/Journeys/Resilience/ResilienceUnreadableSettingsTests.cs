using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>
/// Settings that cannot be read take the account id with them, and the next start looks like a new install. The login
/// scene tells the player once, in the language they chose, that the account can be restored.
/// </summary>
public sealed class ResilienceUnreadableSettingsTests
{
    [Fact]
    public void AfterTheChoiceOfLanguageThePlayerIsToldOnceThatTheAccountCanBeRestored()
    {
        using var journey = new Journey("ResilienceUnreadableSettings");
        var device = new FakeDevice { SystemLanguage = "uk" };
        var account = journey.Server.AddAccount(deviceId: device.UniqueId);
        var game = journey.StartAtMainScene(options: new() { Account = account, Device = device });

        game = RestartOnDamagedSettings(game);
        game.WaitForScene(KVScene.Login);
        game.WaitForKey("chooseLanguage");
        game.ShotLater("languages-in-the-system-language");
        Assert.Empty(game.Visible<DialogBox>());
        game.Tap("Русский");
        var told = string.Format(game.Localized("settingsUnreadable"), game.Localized("restoreAccount"));
        game.WaitFor(told);
        game.Shot("told-in-the-chosen-language");
        game.Tap("OK");
        game.WaitForKey("newAccount");

        // Neither the reload after a lost connection nor the next start tells it again.
        journey.Steering.Drop();
        game.TapKey("reconnect");
        game.WaitForScene(KVScene.Loading);
        AssertNotToldAtNewOrRestore(game, language: null);
        game = game.Restart();
        AssertNotToldAtNewOrRestore(game, language: "English");

        game.TapKey("restoreAccount");
        game.TapKey("restoreWithDevice");
        game.WaitForScene(KVScene.MainScene);
        Assert.Equal(account.PlayerId, game.PlayerId);

        // A damage that comes later is told anew.
        game = RestartOnDamagedSettings(game);
        game.WaitForScene(KVScene.Login);
        game.Tap("English");
        game.WaitFor(string.Format(game.Localized("settingsUnreadable"), game.Localized("restoreAccount")));
        game.Shot("told-again");
    }

    private static JourneyClient RestartOnDamagedSettings(JourneyClient game)
    {
        var settings = game.App.DataPath("settings.json");
        File.WriteAllText(settings, File.ReadAllText(settings)[..^2]);
        return game.Restart();
    }

    private static void AssertNotToldAtNewOrRestore(JourneyClient game, string? language)
    {
        game.WaitForScene(KVScene.Login);
        if (language is not null)
            game.Tap(language);
        game.WaitForKey("newAccount");
        game.Wait(1);
        Assert.Empty(game.Visible<DialogBox>());
    }
}
