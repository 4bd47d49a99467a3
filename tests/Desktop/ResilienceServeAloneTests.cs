using System.Diagnostics;

namespace Tarvimex.Tests.Desktop;

public sealed class ResilienceServeAloneTests
{
    [Fact]
    public void ServedAloneTheServerSaysOnItsOutputWhereItKeptTheStoreItCouldNotRead()
    {
        using var data = new TempFolder();
        var store = data.Write("server/store.db", "These bytes were a store once.");
        using var server = Process.Start(new ProcessStartInfo("dotnet", [Repository.Program, "--serve", "--data", data.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string?[] said;
        try
        {
            said = [server.StandardOutput.ReadLine(), server.StandardOutput.ReadLine()];
        }
        finally
        {
            server.Kill(entireProcessTree: true);
            server.WaitForExit();
        }

        var kept = store + ".unreadable-1";
        Assert.Equal($"Local server: its store could not be read, so a new world has begun; the old one is kept as {kept}", said[0]);
        Assert.StartsWith("The local server answers at http://127.0.0.1:", said[1]);
        Assert.Equal("These bytes were a store once.", File.ReadAllText(kept));
        Assert.True(new FileInfo(store).Length > 0);
    }

    [Fact]
    public async Task ServedAloneTheServerSaysInOneLineWhyItsStoreCannotBeOpenedAndEnds()
    {
        using var data = new TempFolder();
        var store = Directory.CreateDirectory(data["server/store.db"]).FullName;
        using var server = Process.Start(new ProcessStartInfo("dotnet", [Repository.Program, "--serve", "--data", data.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var (said, complained) = (server.StandardOutput.ReadToEndAsync(), server.StandardError.ReadToEndAsync());
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        try
        {
            await server.WaitForExitAsync(patience.Token);
        }
        finally
        {
            server.Kill(entireProcessTree: true);
        }

        Assert.Equal(1, server.ExitCode);
        Assert.Equal("", await said);
        Assert.Equal($"Local server: its store {store} cannot be opened: it is a folder, not a file.", (await complained).Trim());
    }
}
