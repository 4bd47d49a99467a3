namespace Tarvimex.Game.Menu.MainScene.Decorations;

/// <summary>Starts particles after a random delay, so that several of a kind run out of step.</summary>
public sealed class RandomPlayer(ParticleEmitter particles) : Behaviour
{
    private const double LongestDelay = 10;

    protected override void OnStarted() => After(Application.Current.Platform.Random.NextDouble() * LongestDelay, particles.Play);
}
