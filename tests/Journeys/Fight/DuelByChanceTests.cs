/*
 * Plays a whole duel with random taps at random moments and checks that it still ends with a
 * result and the way home. The seed goes to both the journey and the tap generator, so a failing
 * case can be repeated.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Fight;

namespace Tarvimex.Tests.Journeys.Fight;

public sealed class DuelByChanceTests
{
    private const int LongestDuelMinutes = 30;

    /// <summary>Nothing is scripted, so taps land early, late, twice and in the middle of fades.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APlayerWhoTapsAtRandomGetsThroughADuel(int seed)
    {
        using var journey = new Journey($"DuelByChance-{seed}", seed);
        var game = journey.StartAtMainScene();
        var random = new Random(seed);
        game.StartDuel();

        // Measured on the journey's clock, this limit turns a stuck duel into a failure that names
        // its round, where the loop would otherwise never end.
        var deadline = journey.Clock.GetUtcNow().AddMinutes(LongestDuelMinutes);
        while (game.Fight.Round != RoundType.Rematch)
        {
            Assert.True(journey.Clock.GetUtcNow() < deadline, $"The duel hangs in {game.Fight.Round}.");
            game.TapAt(new Vector2(random.Next(-450, 450), random.Next(-420, 300)));
            game.Wait(random.NextDouble() * 2);
        }

        game.WaitForResult();
        Assert.Equal(0, (game.Fight.IsVictory() ? game.Fight.Team2 : game.Fight.Team1).Health);
        game.WaitForScene(KVScene.MainScene, Duelling.Patience);
    }
}
