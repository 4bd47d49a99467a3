using Microsoft.Data.Sqlite;
using Tarvimex.Desktop.Services;
using Tarvimex.LocalServer.Storage;

namespace Tarvimex.Tests.Desktop;

/// <summary>The console gets a line for each fault, and the log file all of it.</summary>
public sealed class LogFileTests
{
    [Fact]
    public void ARefusedStoreTurnIsOneLineOnTheConsoleAndItsCallsAreInTheFile()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        var refused = Thrown(new StoreException(new SqliteException("database or disk is full", 13)));
        using (var log = new LogFile(folder["profile"], "log.txt"))
            ConsoleLog.Report("Local server", refused, log, console);

        var path = folder["profile/log.txt"];
        Assert.Equal(
            $"Local server: The store could not keep a turn: database or disk is full (the details are in {path}){Environment.NewLine}",
            console.ToString());
        var kept = File.ReadAllText(path);
        Assert.Contains($"{nameof(LogFileTests)}.{nameof(Thrown)}", kept, StringComparison.Ordinal);
        Assert.Contains("SqliteException", kept, StringComparison.Ordinal);
    }

    [Fact]
    public void ALogThatCannotBeKeptIsSaidOnceAndTheGameGoesOn()
    {
        using var folder = new TempFolder();
        var inTheWay = folder.Write("profile", "a file where the folder should be");
        var console = new StringWriter();
        using var log = new LogFile(inTheWay, "log.txt");
        log.Write("Info", "nothing keeps this");
        ConsoleLog.Report("Local server", Thrown(new IOException("no room")), log, console);

        Assert.False(File.Exists(Path.Combine(inTheWay, "log.txt")));
        Assert.StartsWith("Local server: no room", console.ToString(), StringComparison.Ordinal);
    }

    // What a server answered, or another player wrote, reaches the terminal as it reads, never as orders to it.
    [Theory]
    [InlineData(LogType.Notice, "fails: '\0\u00ffnoise\u001b[2J'", "fails: '\\x00\u00ffnoise\\x1B[2J'")]
    [InlineData(LogType.Exception, "cut\rshort\u0007", "Fault: cut short\\x07 (the details are in ")]
    [InlineData(LogType.Info, "two\r\nlines\u009b", "two\nlines\\x9B")]
    public void ControlCharactersReachTheConsoleAndTheFileAsTheirCodes(LogType type, string message, string printed)
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        var log = new Log();
        using (var file = new LogFile(folder.Path, "log.txt"))
        {
            ConsoleLog.Attach(log, file, console);
            log.Write(new LogEntry(type, message, ""));
        }

        Assert.StartsWith(printed, console.ToString(), StringComparison.Ordinal);
        var kept = File.ReadAllText(folder["log.txt"]);
        Assert.DoesNotContain(kept, character => char.IsControl(character) && character != '\n');
    }

    private static Exception Thrown(Exception error)
    {
        try
        {
            throw error;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
