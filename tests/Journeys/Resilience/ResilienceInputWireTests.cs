using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>
/// While a server damages some of its packets, a player who taps at random meets errors, dialogs and drops, but nothing
/// that fails the driver; once the line is sound again the game plays on.
/// </summary>
public sealed class ResilienceInputWireTests
{
    private const int Actions = 1500;

    // Each line damages one payload in oneIn; the later ones once found a fault.
    [Theory]
    [InlineData("game", 18, 3)]
    [InlineData("fight", 18, 3)]
    [InlineData("fight", 51, 2)]
    [InlineData("fight", 54, 2)]
    [InlineData("fight", 304, 1)]
    [InlineData("game", 603, 1)]
    [InlineData("fight", 810, 1)]
    public void DamagedPacketsEndInAnErrorADialogOrADrop(string server, int seed, int oneIn)
    {
        using var journey = new Journey($"ResilienceInputWire/{server}-{seed}");
        var game = journey.StartAtMainScene(player => (player.Level, player.Gold, player.Gems) = (12, 5000, 500));
        if (server == "fight")
        {
            journey.Steering.Fights.AskNext(Ask.Text, Ask.Number, Ask.Map, Ask.Picture, Ask.Sound);
            game.StartDuel();
        }

        var mutator = new Mutator(seed);
        journey.Steering.Garble(server, text => IsPayload(text) && mutator.Next(oneIn) == 0 ? mutator.JsonText(text) : text);
        var monkey = new Monkey(game, seed);
        monkey.Play(Actions);
        journey.Steering.Garble(server, null);

        // Some damage always tells, if only as a call that is never answered, and so the line was dropped at least once.
        Assert.Contains(journey.Steering.Traffic(), seen => seen.Server == server && seen.Closed);

        game = monkey.Game.Restart();
        game.WaitUntil(() => !game.Game.IsLoading && new[] { KVScene.MainScene, KVScene.Fight, KVScene.Map }.Any(game.IsIn), seconds: 30);
    }

    // Handshakes and pongs pass unharmed, so that most damage reaches the game rather than the connection's own checks.
    private static bool IsPayload(string packet) => packet.StartsWith("{\"callback\"", StringComparison.Ordinal)
        || packet.StartsWith("{\"event\"", StringComparison.Ordinal);
}
