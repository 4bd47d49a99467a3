/*
 * Measures the time between attempts at the lookup under three kinds of failure, and checks what
 * the player sees meanwhile. The list from LookupAttempts grows while the game runs, so the tests
 * wait on its count and later turn neighbouring times into gaps. A failing status comes from the
 * journey's own web server, while the refused connection and the refused certificate come from a
 * LookupFront whose address is put into the client's configuration. A second test mixes failures
 * with an answer to see when the pauses start over.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;
using Tarvimex.LocalServer.Startup;

namespace Tarvimex.Tests.Journeys.Startup;

/// <summary>A lookup that keeps failing while there is a network is asked again ever more slowly, behind the sign.</summary>
public sealed class StartupLookupTests
{
    // The pause after each failure: doubling from a second, and no longer than half a minute.
    private static readonly double[] Pauses = [1, 2, 4, 8, 16, 30, 30];

    [Theory]
    [InlineData("status 500")]
    [InlineData("refused connection")]
    [InlineData("refused certificate")]
    public void AFailingLookupIsAskedAgainEverMoreSlowlyBehindTheSign(string failure)
    {
        using var journey = new Journey($"{nameof(StartupLookupTests)}-{failure.Replace(' ', '-')}");
        using var front = new LookupFront(journey.Server.World.Web, secure: failure == "refused certificate");
        var url = front.LookupUrl;
        if (failure == "status 500")
        {
            url = journey.Server.Host.LookupUrl;
            // One failure more than there are pauses: the first attempt and its seven retries
            // fail, and the ninth attempt is answered.
            for (var i = 0; i <= Pauses.Length; i++)
                journey.Steering.Web.FailNext(StartupFeature.LookupPath);
        }

        var game = journey.Start(new()
        {
            Screen = failure == "status 500" ? (1680, 720) : (1280, 720),
            Configure = configuration => configuration with { ConnectionConfigs = new() { GetServerURL = url } },
        });
        var attempts = game.LookupAttempts();
        game.WaitUntil(() => attempts.Count == 1);
        game.Wait(0.1);

        // A certificate turned down is told, and asked again only once the player says so; the pauses run from then.
        if (failure == "refused certificate")
        {
            game.WaitForKey("certificateRefused");
            game.Shot("refused");
            Assert.Empty(game.Visible<InternetConnectionProblem>());
            game.TapKey("automatic");
            game.WaitUntil(() => game.Visible<InternetConnectionProblem>().Any());
            // Puts the moment of the tap in place of the first attempt's time, so that the first
            // gap is measured from where its pause begins.
            attempts[0] = game.Journey.Clock.GetUtcNow();
        }

        foreach (var pause in Pauses)
        {
            var tried = attempts.Count;
            game.WaitUntil(Retried, pause + 1);
            if (tried == 3)
                game.Shot("waiting");

            // The sign stays for every frame of the wait.
            bool Retried()
            {
                Assert.Single(game.Visible<InternetConnectionProblem>());
                return attempts.Count > tried;
            }
        }

        var gaps = attempts.Zip(attempts.Skip(1), (before, after) => (after - before).TotalSeconds).ToArray();
        Assert.All(Pauses.Zip(gaps), pair => Assert.InRange(pair.Second, pair.First, pair.First + 0.1));
        if (failure == "refused certificate")
        {
            // 31 seconds outlast one more pause of 30 and bring the ninth attempt. It is refused
            // as well, so the sign stays and the checks for a recovery below do not apply.
            game.Wait(31);
            Assert.Equal((Pauses.Length + 2, Pauses.Length + 2), (attempts.Count, front.Accepted));
            Assert.Single(game.Visible<InternetConnectionProblem>());
            return;
        }

        if (failure == "refused connection")
            front.Open();

        // The sign goes with the answer, not only with the scene.
        game.WaitUntil(() => !game.Visible<InternetConnectionProblem>().Any(), seconds: 40);
        Assert.True(game.IsIn(KVScene.Loading));
        game.WaitForScene(KVScene.Login);
        Assert.Equal(Pauses.Length + 2, attempts.Count);
        // With status 500 all nine attempts reach the web log; with a refused connection only the
        // last does, made after front.Open.
        Assert.Equal(failure == "status 500" ? Pauses.Length + 2 : 1, Lookups(journey));
    }

    [Fact]
    public void AnAnswerOfTheLookupStartsThePausesAfresh()
    {
        using var journey = new Journey();
        for (var i = 0; i < 3; i++)
            journey.Steering.Web.FailNext(StartupFeature.LookupPath);
        journey.Steering.Web.AnswerNextLookup("null");
        journey.Steering.Web.FailNext(StartupFeature.LookupPath);
        var game = journey.Start();
        var attempts = game.LookupAttempts();

        game.WaitForKey("serverIsDown", seconds: 10);
        Assert.Empty(game.Visible<InternetConnectionProblem>());
        game.TapKey("tryAgain");
        game.WaitForScene(KVScene.Login);

        var gaps = attempts.Zip(attempts.Skip(1), (before, after) => (after - before).TotalSeconds).ToArray();
        Assert.Equal(6, attempts.Count);
        // The first four attempts lie 1, 2 and 4 seconds apart, and the fourth brings the answer.
        // The gap after it depends on the player's tap and is not checked. The sixth follows the
        // failed fifth by one second, where doubling carried on would give 8.
        Assert.All(new[] { 1.0, 2, 4 }.Zip(gaps), pair => Assert.InRange(pair.Second, pair.First, pair.First + 0.1));
        Assert.InRange(gaps[^1], 1, 1.1);
    }

    private static int Lookups(Journey journey) =>
        journey.Steering.Web.Requests.Count(path => path.StartsWith(StartupFeature.LookupPath));
}
