/*
 * Takes one client through the steps that handle four secrets: the account id, a link code, a push
 * token and a chat message. It then raises two exceptions, one reported to the server and one kept
 * in a file on the device, and searches the log, the reports and that file for the secrets. The
 * order matters: the secrets must have passed through the game before the first exception, and the
 * connection is dropped only once that report has arrived.
 */
using Tarvimex.Game.App.Crashes;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Menu.Push;
using Tarvimex.Game.Social.Chat;
using Tarvimex.LocalServer.Startup;

namespace Tarvimex.Tests.Journeys.Resilience;

public sealed class ResilienceInputSecretsTests
{
    private const string Token = "push-token-5c1f9e";
    private const string ChatText = "Мой пароль — сорок два";

    [Fact]
    public void NoLogNorCrashReportHoldsTheAccountTheCodeTheTokenOrTheChat()
    {
        using var journey = new Journey();
        var game = journey.StartAtMainScene(player => player.Level = 12, new() { Configure = setup => setup with { Push = new FixedPush() } });
        game.Game.PushNotificationComponent.Init();
        game.WaitUntil(() => journey.Steering.CallsTo("taV/setFirebaseToken").Count == 1);

        game.OpenSlots();
        game.TapKey("getLinkCode");
        game.Tap("OK");
        game.WaitForKey("gotLinkCode");
        // The code is read from the clipboard, so this works only after the dialog's OK has been
        // tapped and the code announced.
        var code = game.Device.Clipboard;
        game.TapNamed("back");
        game.WaitForScene(KVScene.CharactersScroll);
        game.TapNamed("back");
        game.WaitForScene(KVScene.MainScene);

        game.TapKey("mainChat");
        game.WaitUntil(() => game.App.Stage.Find<Chat>()!.IsOpen);
        game.Tap(game.WaitFor<ChatView>().Input);
        game.Type(ChatText);
        game.Press(Key.Enter);
        game.WaitUntil(() => journey.Steering.CallsTo("chat/postMessage").Count == 1);

        // Only an entry with exactly this message is tolerated, which covers both exceptions
        // raised below.
        game.Tolerates = entry => entry.Message == Broken.Message;
        game.App.Stage.Scene.Attach(new Broken());
        game.WaitUntil(() => Reports(journey).Count == 1);
        game.Tap("Reload");
        game.WaitForScene(KVScene.MainScene);
        // With the connection gone the second exception cannot be sent, so it ends up in the file
        // that is read below.
        journey.Steering.Drop();
        game.WaitForKey("connectionRefused");
        Log.Exception(new InvalidOperationException(Broken.Message));
        game.Step();
        var stored = File.ReadAllText(game.App.DataPath(ExceptionHandler.ExceptionHolderFileName));

        var written = string.Join('\n', [.. game.Logged, .. Reports(journey).Select(report => report.Text), stored]);
        // These two checks show that the reports do name the calls that were made, the chat call
        // among them. Without them, empty reports would pass the search for secrets.
        Assert.Contains("Name=postMessage", Reports(journey)[0].Text);
        Assert.Contains("Name=crashLog", stored);
        Assert.All([game.StoredAccountId, code, Token, ChatText], secret => Assert.DoesNotContain(secret, written));
    }

    private static IReadOnlyList<CrashReport> Reports(Journey journey) =>
        journey.Server.Do(world => world.Get<CrashLogFeature>().Reports);

    private sealed class FixedPush : IPushPlatform
    {
        public void CheckDependencies(Action<PushStatus> done) => done(PushStatus.Available);

        /// <summary>
        /// Hands over the token within the call itself, so the test needs no real push service.
        /// </summary>
        public void Listen(Action<string> tokenReceived, Action<IReadOnlyDictionary<string, string>> messageReceived) =>
            tokenReceived(Token);
    }

    private sealed class Broken : Behaviour
    {
        public const string Message = "Something broke.";

        protected override void OnFrame() => throw new InvalidOperationException(Message);
    }
}
