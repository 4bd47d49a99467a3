/*
 * Sends WebRequests to a FaultyPort on this machine and checks which WebFailure each fault is told
 * as, how many requests reached the port, and what length was announced. Time limits follow the
 * test app's clock, which a test moves by hand, while SpinWait bounds the real waiting. A second
 * test looks up names in a fixed table, so that an unknown host fails without a real query.
 */
using IPAddress = System.Net.IPAddress;

namespace Tarvimex.Tests.Engine;

/// <summary>A download that fails says which way, on real sockets, so that the player can be told more than to check the network.</summary>
public sealed class ResilienceWebFailuresTests
{
    private const long Limit = 10_000;

    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData(PortFault.Refuses, 0, WebFailure.Refused, 0)]
    [InlineData(PortFault.Noise, 0, WebFailure.Unreadable, 1)]
    [InlineData(PortFault.RedirectsToItself, 0, WebFailure.Redirected, 1 + WebRequest.MaxRedirects)]
    [InlineData(PortFault.HugeLength, 1L << 40, WebFailure.TooLarge, 1)]
    [InlineData(PortFault.HugeLength, 5_000, WebFailure.NoRoom, 1)]
    [InlineData(PortFault.HugeLength, 1_000, WebFailure.TimedOut, 1)]
    public void AFailureIsToldByItsKindAndAnAnnouncedBodyIsJudgedBeforeItIsRead(PortFault fault, long announced, WebFailure told, int requests)
    {
        using var app = new TestApp();
        using var port = new FaultyPort(fault, announced);
        var patience = TimeSpan.FromSeconds(30);
        // With a limit of 10,000, a length of 1L << 40 is too large, 5,000 passes the limit but
        // finds no room, and 1,000 passes both and then waits for its body.
        using var request = new WebRequest(port.Url("/art.zip"), Limit, patience, length => length > 2_000 ? WebFailure.NoRoom : WebFailure.None);

        // A body that is let in but never comes is the only one that waits for the clock.
        if (told == WebFailure.TimedOut)
        {
            // The clock may move only once the request has reached the port; the short wait after
            // that shows that it does not end by itself.
            Assert.True(SpinWait.SpinUntil(() => port.Requests == 1, Soon));
            Assert.False(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromMilliseconds(200)));
            app.Clock.Advance(patience);
        }

        Assert.True(SpinWait.SpinUntil(() => request.IsDone, Soon), "The request did not end.");
        Assert.Equal((told, null), (request.Failure, request.Bytes));
        Assert.Equal(requests, port.Requests);
        // A case with 0 announces no length, which the request must give as null and not as zero.
        Assert.Equal(announced > 0 ? announced : null, request.Announced);
    }

    [Fact]
    public void ANameThatNoServerKnowsIsToldAsSuchWithoutAQueryLeavingTheMachine()
    {
        var names = new Dictionary<string, IPAddress> { ["known.test"] = IPAddress.Loopback };
        using var app = new TestApp(platform => platform with { Sockets = new TrackedSockets { Names = names } });
        using var port = new FaultyPort(PortFault.NotALookup);

        // Both requests go to the same port and differ only in the host name, so the name alone
        // decides the outcome.
        using var unknown = new WebRequest($"http://unknown.test:{port.Port}/", Limit, Soon);
        using var known = new WebRequest($"http://known.test:{port.Port}/", Limit, Soon);
        Assert.True(SpinWait.SpinUntil(() => unknown.IsDone && known.IsDone, Soon));

        Assert.Equal((WebFailure.NoSuchHost, null), (unknown.Failure, unknown.Bytes));
        Assert.Equal(WebFailure.None, known.Failure);
        Assert.StartsWith("<html>", System.Text.Encoding.ASCII.GetString(known.Bytes!));
    }
}
