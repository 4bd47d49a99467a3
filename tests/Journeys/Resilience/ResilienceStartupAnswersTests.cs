/*
 * Spoils one startup answer per test, by delay, a wrong address, a wrong shape, damage on the wire
 * or a broken table, and waits for the dialog that this leads to. Each test then taps the dialog's
 * button and waits until the game has loaded. The damage is meant for one answer only, so the
 * retry meets a healthy server, and several tests count the calls to show that it really asked
 * again.
 */
using System.Net;
using System.Net.Sockets;
using Tarvimex.Game.Network;
using Tarvimex.LocalServer.Startup;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>The loading screen's calls answered late, wrongly or not at all: each ends in a dialog that goes on.</summary>
public sealed class ResilienceStartupAnswersTests
{
    private const string UpdateCheck = "taV/checkForUpdates";
    private const string BundlesVersion = "taV/getAssetBundlesVersion";

    [Theory]
    [InlineData(UpdateCheck)]
    [InlineData(BundlesVersion)]
    public void AnAnswerThatIsNotComingIsGivenUpOnAfterHalfAMinuteBehindTheSign(string call)
    {
        using var journey = new Journey($"{nameof(ResilienceStartupAnswersTests)}-{call.Split('/')[1]}");
        // The delay is longer than the half minute the game waits, so the answer still comes, but
        // only after the game has given up.
        journey.Steering.DelayNext(call, TimeSpan.FromSeconds(45));
        var game = journey.Start();
        game.WaitUntil(() => journey.Steering.CallsTo(call).Count == 1);
        var asked = journey.Clock.GetUtcNow();
        // Nothing shows 2.5 seconds after the call and the sign is there at 3.5, so a short delay
        // passes without it.
        game.Wait(2.5);
        Assert.Empty(game.Visible<InternetConnectionProblem>());
        game.Wait(1);
        Assert.Single(game.Visible<InternetConnectionProblem>());

        game.WaitForKey("serverIsDown", seconds: 30);
        Assert.InRange((journey.Clock.GetUtcNow() - asked).TotalSeconds, 29.5, 30.5);
        Assert.Empty(game.Visible<InternetConnectionProblem>());
        game.Shot("given-up");

        // The answer that comes after all moves nothing on behind the dialog.
        game.Wait(20);
        // About 50 seconds have passed since the call, so the answer delayed by 45 has arrived by
        // now.
        Assert.True(game.SeesKey("serverIsDown"));
        Assert.True(game.Game.IsLoading);
        game.TapKey("tryAgain");
        game.WaitUntilLoaded();
        Assert.Equal(2, journey.Steering.CallsTo(call).Count);
    }

    [Fact]
    public void AServerThatTheLookupNamedWronglyIsLookedUpAgainOnTheRetry()
    {
        using var journey = new Journey();
        using var refusing = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // The socket is bound but never listens: it holds a free port, picked by the system
        // through port 0, on which connections are refused.
        refusing.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)refusing.LocalEndPoint!).Port;
        journey.Steering.Web.AnswerNextLookup($$"""{"hosts":["127.0.0.1"],"port":{{port}}}""");
        var game = journey.Start();
        game.WaitForKey("serverIsDown");

        game.TapKey("tryAgain");
        game.WaitUntilLoaded();
        // Two lookups show that the retry did not reuse the wrong address from the first.
        Assert.Equal(2, journey.Steering.Web.Requests.Count(path => path.StartsWith(StartupFeature.LookupPath)));
    }

    [Theory]
    [InlineData(UpdateCheck, "[1]")]
    [InlineData(UpdateCheck, "\"files\"")]
    [InlineData(BundlesVersion, """{"server":5,"useLocal":false}""")]
    [InlineData(BundlesVersion, "{}")]
    public void AnAnswerOfTheWrongShapeIsAServerThatIsDown(string call, string result)
    {
        using var journey = new Journey();
        journey.Steering.AnswerNext(call, JsonNode.Parse(result));
        var game = journey.Start();
        game.WaitForKey("serverIsDown");
        game.TapKey("tryAgain");
        game.WaitUntilLoaded();
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("garbled")]
    public void TheDataFilesCutShortOrGarbledOnTheWireAreAskedForAgainOnANewConnection(string damage)
    {
        using var journey = new Journey();
        var damaged = false;
        journey.Steering.Garble("game", packet =>
        {
            // Only the answer that carries every data file is this long.
            if (damaged || packet.Length < 100_000)
                return packet;

            // Set before the damaged packet is returned, so that the answer on the new connection
            // passes whole.
            damaged = true;
            // Half a packet is JSON that breaks off, and apostrophes in place of quotation marks
            // are not valid JSON, so neither can be parsed.
            return damage == "cut short" ? packet[..(packet.Length / 2)] : packet.Replace('"', '\'');
        });
        var game = journey.Start(new() { Installed = false });
        game.WaitForKey("connectionRefused");
        Assert.True(damaged);

        game.TapKey("reconnect");
        game.WaitUntilLoaded();
        Assert.Equal(2, journey.Steering.CallsTo(UpdateCheck).Count);
    }

    [Fact]
    public void ATableThatTheServerSentBrokenIsAskedForAgainWithAllTheOthers()
    {
        using var journey = new Journey();
        // The items table is itself JSON inside a string and breaks off after its opening bracket,
        // so the answer parses but the table does not.
        journey.Steering.AnswerNext(UpdateCheck, new JsonObject { ["items"] = """{"Items":[""" });
        var game = journey.Start();
        game.WaitForKey("serverIsDown");
        game.TapKey("tryAgain");
        game.WaitUntilLoaded();
        var second = journey.Steering.CallsTo(UpdateCheck)[1].Arguments![0]!.AsObject();
        // An empty checksum for each of the 25 tables means that the retry claims to hold none of
        // them, not just that it lacks the broken one.
        Assert.Equal(25, second.Count(member => member.Key.EndsWith("Checksum") && (string?)member.Value == ""));
        // The broken first answer carried a single table, whose line is taken off: 26 lines in
        // all, less 1, leaves the 25 of the retry.
        Assert.Equal(25, game.Logged.Count(line => line.StartsWith("New item")) - 1);
    }
}
