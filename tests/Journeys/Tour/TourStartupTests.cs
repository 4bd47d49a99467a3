/*
 * Follows a first start of the game from loading through login, categories and character to the
 * main scene, then visits the character, account and credits scenes. It ends by cutting the
 * connection and restoring it. One client makes the whole trip, so each wait for a scene guards
 * the taps after it from landing in the scene before.
 */
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Tests.Journeys.Tour;

/// <summary>From the first start of the game to the main scene, and the scenes that lie beyond the settings and the book.</summary>
public sealed class TourStartupTests
{
    /// <summary>
    /// Each code gives both the language stored for the client at the start and the name to tap on
    /// the login scene.
    /// </summary>
    private static readonly Dictionary<string, (Language Language, string Name)> Languages = new()
    {
        ["en"] = (Language.English, "English"),
        ["ru"] = (Language.Russian, "Русский"),
        ["ua"] = (Language.Ukrainian, "Українська"),
    };

    [Theory]
    [MemberData(nameof(TourSteps.Shapes), MemberType = typeof(TourSteps))]
    public void TourStartup(string language, int width, int height)
    {
        using var journey = TourSteps.Tour("Startup", language, width, height);
        var (stored, name) = Languages[language];
        // Installed is false here, so the client goes through login and registration instead of
        // starting with a player.
        var game = journey.Start(TourSteps.Window(width, height) with { Installed = false, Language = stored });
        game.WaitForScene(KVScene.Loading);
        game.See("loading", 0.1);

        game.WaitForScene(KVScene.Login, seconds: 30);
        game.See("login-languages");
        game.Tap(name);
        game.See("login");
        game.TapKey("restoreAccount");
        game.See("login-restore");
        game.TapNamed("back");
        game.TapKey("newAccount");
        game.See("categories-welcome");
        game.TapKey("gotIt");
        game.TapKey("history");
        game.See("categories-one");
        game.TapKey("geography");
        game.TapKey("science");
        game.See("categories-all");
        game.TapKey("ok");
        game.WaitForScene(KVScene.CharacterSelection);
        game.See("characters");
        game.TapNamed("Female");
        game.WaitForScene(KVScene.MainScene);
        game.See("main", 3);

        game.OpenBook();
        game.TapKey("changeSapion");
        game.WaitForScene(KVScene.CharactersScroll);
        game.See("characters-scroll", 2);
        game.TapKey("changeAccount");
        game.WaitForScene(KVScene.AccountManager);
        game.See("account-manager", 2);
        game.TapNamed("slot3");
        game.See("account-slot-chosen", 0.5);
        game.TapNamed("ok");
        game.See("account-create-or-link");
        game.TapKey("link");
        game.See("account-link-ways");
        game.TapKey("code");
        game.WaitForKey("linkCodePasteTutorial");
        game.See("account-enter-code");
        game.CloseAll();
        game.TapKey("getLinkCode");
        game.See("account-link-code");
        game.Tap("OK");
        game.WaitForKey("gotLinkCode");
        game.See("account-link-code-copied", 0.5);
        game.CloseAll();
        game.TapNamed("back");
        // Both scenes have a button named back, so the second tap waits until the account manager
        // is gone; otherwise it could hit the same button twice.
        game.WaitUntil(() => !game.IsIn(KVScene.AccountManager));
        game.TapNamed("back");
        game.WaitForScene(KVScene.MainScene);

        game.TapNamed("mainSettings");
        game.TapKey("settingsCredits");
        game.WaitForScene(KVScene.Credits);
        game.See("credits", 4);
        game.See("credits-later", 10);

        // Refusal is switched on before the drop. In the other order the client could connect
        // again at once, and the reconnect prompt might not appear.
        journey.Steering.RefuseConnections();
        journey.Steering.Drop();
        game.WaitForKey("reconnect", seconds: 30);
        game.See("connection-lost");
        // Connections must be let in again before the tap, or the attempt would be refused like
        // those before it.
        journey.Steering.RefuseConnections(false);
        game.TapKey("reconnect");
        game.WaitForScene(KVScene.MainScene, seconds: 30);
    }
}
