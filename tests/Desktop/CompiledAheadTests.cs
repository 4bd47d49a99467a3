using System.Reflection.PortableExecutable;

namespace Tarvimex.Tests.Desktop;

public sealed class CompiledAheadTests
{
    /// <summary>The signature that opens the header of code compiled ahead, "RTR".</summary>
    private const uint ReadyToRun = 0x00525452;

    /// <summary>
    /// The game and its benchmark are built with their code compiled ahead, ours and the libraries' alike, so that neither
    /// a start nor the first opening of a screen waits for methods to be compiled.
    /// </summary>
    [Theory]
    [InlineData("Tarvimex.Desktop", "Tarvimex.Desktop.dll")]
    [InlineData("Tarvimex.Desktop", "Tarvimex.Game.dll")]
    [InlineData("Tarvimex.Desktop", "Tarvimex.Engine.dll")]
    [InlineData("Tarvimex.Desktop", "Tarvimex.LocalServer.dll")]
    [InlineData("Tarvimex.Desktop", "Aether.Physics2D.dll")]
    [InlineData("Tarvimex.Bench", "Tarvimex.Game.dll")]
    [InlineData("Tarvimex.Bench", "Tarvimex.Engine.dll")]
    public void TheProgramsAssembliesAreCompiledAhead(string program, string assembly)
    {
        using var reader = new PEReader(File.OpenRead(Path.Combine(Repository.Root, "artifacts/bin", program, "release", assembly)));
        var header = reader.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory;

        Assert.True(header.Size > 0, $"{assembly} of {program} holds no code compiled ahead.");
        Assert.Equal(ReadyToRun, reader.GetSectionData(header.RelativeVirtualAddress).GetReader().ReadUInt32());
    }
}
