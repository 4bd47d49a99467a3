/*
 * Reports errors through ConsoleLog and compares the short text on the console with what LogFile
 * keeps. A StringWriter takes the place of the console, and a temporary folder holds the profile.
 * One test has a log that works, the other a log whose folder cannot be created.
 */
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
        // The log is disposed before its file is read below, so that everything written has
        // reached it and it is no longer open.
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
        // A file already has the folder's name, so the folder cannot be created. Neither the
        // constructor nor the two calls that follow may throw because of it.
        var inTheWay = folder.Write("profile", "a file where the folder should be");
        var console = new StringWriter();
        using var log = new LogFile(inTheWay, "log.txt");
        log.Write("Info", "nothing keeps this");
        ConsoleLog.Report("Local server", Thrown(new IOException("no room")), log, console);

        Assert.False(File.Exists(Path.Combine(inTheWay, "log.txt")));
        Assert.StartsWith("Local server: no room", console.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Throws the error and catches it again, because an exception has no stack trace until it is
    /// thrown. The first test looks for this method's name in the trace that the file keeps.
    /// </summary>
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
