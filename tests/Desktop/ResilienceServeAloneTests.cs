/*
 * Starts the program with --serve as a process of its own and checks what it prints and what it
 * leaves on disk when its store is damaged or cannot be opened. Each test prepares a data folder,
 * runs the server on it and then compares the output and the store file with what is expected. A
 * damaged store is set aside and the server goes on running, so that test must kill it. A store
 * that cannot be opened must make the server end by itself with exit code 1.
 */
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
            // The server keeps running, so reading to the end would never return; two lines are
            // read, and one that never came because the server ended is null.
            said = [server.StandardOutput.ReadLine(), server.StandardOutput.ReadLine()];
        }
        finally
        {
            // Kill does not wait, so the process must be seen to end before its files are
            // examined.
            server.Kill(entireProcessTree: true);
            server.WaitForExit();
        }

        var kept = store + ".unreadable-1";
        Assert.Equal($"Local server: its store could not be read, so a new world has begun; the old one is kept as {kept}", said[0]);
        Assert.StartsWith("The local server answers at http://127.0.0.1:", said[1]);
        Assert.Equal("These bytes were a store once.", File.ReadAllText(kept));
        Assert.True(new FileInfo(store).Length > 0);
    }

    /// <summary>Permissions hold root back from nothing, so the cases about them run the server as another user.</summary>
    [Theory]
    [InlineData("a folder", "it is a folder, not a file.")]
    [InlineData("in a folder of another user", "Access to the path '{folder}/lock' is denied.")]
    [InlineData("a file that is only to be read", "it can only be read, and the server must write it.")]
    public async Task ServedAloneTheServerSaysInOneLineWhyItsStoreCannotBeOpenedAndEnds(string obstacle, string why)
    {
        using var data = new TempFolder();
        var folder = data["server"];
        var store = Path.Combine(folder, "store.db");
        string[] nobody = ["setpriv", "--reuid=nobody", "--regid=nogroup", "--clear-groups"];
        var asUser = Array.Empty<string>();
        switch (obstacle)
        {
            case "a folder":
                Directory.CreateDirectory(store);
                break;
            case "in a folder of another user":
                Directory.CreateDirectory(folder);
                // Without -R only the outer folder changes hands: the server folder keeps its
                // owner, and the other user cannot create the lock file in it.
                Run("chown", "nobody", data.Path);
                asUser = nobody;
                break;
            default:
                // Starting and disposing a server leaves a store there for chmod to act on.
                using (new TestServer(data: folder))
                {
                }

                Run("chown", "-R", "nobody", data.Path);
                Run("chmod", "0400", store);
                asUser = nobody;
                break;
        }

        // File.Exists is false for a folder too, so null here means that no store file may have
        // appeared by the end.
        var before = File.Exists(store) ? File.ReadAllBytes(store) : null;
        string[] command = [.. asUser, "env", $"HOME={data.Path}", "dotnet", Repository.Program, "--serve", "--data", data.Path];
        using var server = Process.Start(new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Both pipes are drained while the server runs, since a full one would block it and it
        // would never exit.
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
        Assert.Equal($"Local server: its store {store} cannot be opened: {why.Replace("{folder}", folder)}", (await complained).Trim());
        Assert.Equal(before, File.Exists(store) ? File.ReadAllBytes(store) : null);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
