/*
 * Sends a game client to ports that answer badly and checks what its window and its log say. The
 * theory spoils the address lookup itself and compares the times between attempts with the table
 * of pauses; the other test keeps the lookup good but lets it name a game port that talks noise.
 * Both build the expected sentence with FailureWords.Trying from the address and the kind of
 * failure, after MakeCurrent, so the check follows the client's own wording in the language of the
 * run.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Network;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>
/// A lookup address where nothing useful answers: after a few tries the window and the console say which address and why, and
/// the game goes on trying with its pauses.
/// </summary>
public sealed class ResilienceWrongServerTests
{
    // The pauses after the first failures: a second, then doubling.
    private static readonly double[] Pauses = [1, 2, 4, 8];

    [Theory]
    [InlineData(PortFault.Refuses, WebFailure.Refused, Language.English, 1280, 720)]
    [InlineData(PortFault.Noise, WebFailure.Unreadable, Language.Russian, 1024, 768)]
    [InlineData(PortFault.RedirectsToItself, WebFailure.Redirected, Language.Ukrainian, 1280, 720)]
    [InlineData(PortFault.NotALookup, WebFailure.Unreadable, Language.English, 2200, 943)]
    [InlineData(null, WebFailure.NoSuchHost, Language.Ukrainian, 1024, 768)]
    [InlineData(PortFault.NotALookup, WebFailure.Unreadable, Language.Russian, 1024, 768, "/a/lookup/whose/path/is/longer/than/any/line/of/the/sign/can/hold/")]
    public void AWrongLookupIsToldWithItsAddressAndWhyAfterAFewTriesAndTriedOn(
        PortFault? fault, WebFailure failure, Language language, int width, int height, string path = "/lookup/")
    {
        // Two rows share the fault NotALookup and the failure Unreadable, so the long path needs a
        // suffix to keep their journey names apart.
        using var journey = new Journey($"{nameof(ResilienceWrongServerTests)}-{failure}-{fault}{(path == "/lookup/" ? "" : "-long-address")}");
        using var port = new FaultyPort(fault ?? PortFault.NotALookup);
        // Without a fault the port only lends its number: the host nowhere.test is what fails, as
        // the Names given to the client are empty.
        var lookup = fault is null ? $"http://nowhere.test:{port.Port}{path}" : port.Url(path);
        var game = journey.Start(new()
        {
            Language = language,
            Screen = (width, height),
            Names = new Dictionary<string, System.Net.IPAddress>(),
            Configure = configuration => configuration with { ConnectionConfigs = new() { GetServerURL = lookup } },
        });
        // The client asks for the lookup address with its version appended, so the sign and the
        // log are expected to show that longer form.
        var url = lookup + new GameConfiguration().Version;
        var attempts = game.LookupAttempts();

        game.WaitUntil(() => attempts.Count == ServerLookup.FailuresUntold, seconds: 10);
        game.Wait(0.5);
        Assert.False(Told(), "The sign told why before the tries that it stands for alone were over.");
        game.WaitUntil(() => attempts.Count > ServerLookup.FailuresUntold && Told(), seconds: 5);
        // Five attempts give the four gaps of 1, 2, 4 and 8 seconds that are measured below.
        game.WaitUntil(() => attempts.Count == Pauses.Length + 1, seconds: 15);
        Assert.True(Told(), "The sign no longer says what is tried and why it fails.");

        game.Shot("told");
        var gaps = attempts.Zip(attempts.Skip(1), (before, after) => (after - before).TotalSeconds).ToArray();
        // A gap may not be shorter than its pause and at most 0.1 seconds longer: the third has to
        // lie between 4.0 and 4.1.
        Assert.All(Pauses.Zip(gaps), pair => Assert.InRange(pair.Second, pair.First, pair.First + 0.1));
        Assert.Contains(game.Logged, line => line.StartsWith($"The address lookup {url} fails", StringComparison.Ordinal));
        Assert.Empty(game.Visible<DialogBox>());
        // The last attempt may still be following redirects, so with five attempts the port has
        // seen between four and five full chains, each one request plus MaxRedirects.
        if (fault == PortFault.RedirectsToItself)
            Assert.InRange(port.Requests, (attempts.Count - 1) * (1 + WebRequest.MaxRedirects), attempts.Count * (1 + WebRequest.MaxRedirects));

        bool Told()
        {
            game.App.MakeCurrent();
            return game.Sees(FailureWords.Trying(url, failure));
        }
    }

    [Fact]
    public void AGamePortThatAnswersNoiseIsToldAsAServerThatCannotBeReadAndTheRetryLooksUpAgain()
    {
        using var journey = new Journey($"{nameof(ResilienceWrongServerTests)}-game-port");
        using var port = new FaultyPort(PortFault.Noise);
        // Only the next lookup gets this answer, so the lookup after "tryAgain" leads to the real
        // server and the game loads.
        journey.Steering.Web.AnswerNextLookup($$"""{"hosts":["127.0.0.1"],"port":{{port.Port}}}""");
        var game = journey.Start();
        game.App.MakeCurrent();
        var told = FailureWords.Trying($"127.0.0.1:{port.Port}", WebFailure.Unreadable);

        game.WaitFor(told);
        game.Shot("told");
        Assert.Contains(game.Logged, line => line.StartsWith($"The game server at 127.0.0.1:{port.Port} cannot be joined", StringComparison.Ordinal));
        Assert.False(game.SeesKey("checkYourConnection"));
        game.TapKey("tryAgain");
        game.WaitUntilLoaded();
    }
}
