namespace Tarvimex.Tests.Engine;

/// <summary>Tests of text and drawing, each on a bare application whose stage is the canvas's own full-HD size.</summary>
public abstract class FullHdTests : IDisposable
{
    protected TestApp Host { get; } = TestApp.FullHd();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
