using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Game.Look;

public sealed class LazyPanelTests : IDisposable
{
    private readonly TestScreen _screen = new("Look-lazy-panel");

    /// <summary>
    /// A hidden panel is built when shown, in the frame that shows it; one that builds ahead is built while hidden too, but
    /// not while what holds it is hidden or still popping in.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 0.5, 0)]
    public void APanelIsBuiltAheadOnlyIfAskedAndWhenStill(bool buildsAhead, float holderScale, int builtWhileHidden)
    {
        var built = 0;
        var holder = _screen.Scene.Add(new Node { Scale = new Vector2(holderScale), Active = false }.Stretched());
        var panel = holder.Add(new LazyPanel(() => new Node { Name = $"built {++built}" }, buildsAhead).Stretched().Hidden());
        _screen.Driver.Step(3);
        Assert.Equal(0, built);

        holder.Active = true;
        _screen.Driver.Step(3);
        Assert.Equal(builtWhileHidden, built);

        panel.Active = true;
        Assert.Equal(1, built);
        Assert.Equal("built 1", Assert.Single(panel.Children).Name);
    }

    public void Dispose() => _screen.Dispose();
}
