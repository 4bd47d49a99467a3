using Tarvimex.Game.App;

namespace Tarvimex.Tests.Engine;

public sealed class CodeWarmupTests
{
    // The warm-up runs on a thread of its own, where a method that cannot be compiled ahead would only be logged.
    [Fact]
    public void EveryMethodOfTheGameAndTheEngineCompilesAhead() =>
        CodeWarmup.PrepareAll(typeof(GameController).Assembly, typeof(Node).Assembly);
}
