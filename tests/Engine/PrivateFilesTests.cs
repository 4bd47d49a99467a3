/*
 * Runs PrivateFiles on real files: several threads replacing one file, the Unix modes of folders
 * made along a path, and the clearing of drafts that ended processes left beside a file. The tests
 * judge by what is on disk afterwards. xUnit makes a new instance for each test, so each works in
 * a temporary folder of its own, which Dispose takes away.
 */
using System.Diagnostics;

namespace Tarvimex.Tests.Engine;

public sealed class PrivateFilesTests : IDisposable
{
    private const UnixFileMode UserAlone = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly TempFolder _folder = new();

    private string Settings => _folder["settings.json"];

    [Fact]
    public async Task WritersOnSeveralThreadsReplaceOneFileTogetherAndLeaveNoDraft()
    {
        const int Writers = 4;
        var written = Enumerable.Range(0, Writers).Select(writer => Task.Run(() =>
        {
            for (var turn = 0; turn < 50; turn++)
                PrivateFiles.Replace(Settings, $"writer {writer}, turn {turn}");
        }));

        await Task.WhenAll(written);

        // Whichever writer replaces the file last does so on its own last turn, so turn 49 must
        // stand whatever the interleaving. A mix of two texts would not match the anchored
        // pattern.
        Assert.Matches("^writer [0-3], turn 49$", File.ReadAllText(Settings));
        Assert.Equal(["settings.json"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// A new data folder, its profiles folder and a profile's own are made at once, and none of them is for others; a folder
    /// that was there already keeps its mode.
    /// </summary>
    [Fact]
    public void EveryFolderThatIsMadeOnTheWayIsTheUsersAlone()
    {
        if (OperatingSystem.IsWindows())
            return;

        // The group bits set this folder's mode apart from the one expected of new folders, so a
        // changed mode would show in the last check.
        File.SetUnixFileMode(_folder.Path, UserAlone | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);

        PrivateFiles.CreateFolder(_folder["data/profiles/anna"]);

        foreach (var folder in new[] { "data", "data/profiles", "data/profiles/anna" })
            Assert.Equal(UserAlone, File.GetUnixFileMode(_folder[folder]));
        Assert.Equal(UserAlone | UnixFileMode.GroupRead | UnixFileMode.GroupExecute, File.GetUnixFileMode(_folder.Path));
    }

    /// <summary>Drafts as a write leaves them when its process is killed: named for the process and the write.</summary>
    [Fact]
    public void DraftsOfEndedProcessesAreClearedAndThoseOfLivingOnesKept()
    {
        using var living = Process.Start("sleep", "60");
        using var ended = Process.Start("true");
        // The wait makes sure that this id belongs to no running process by the time the drafts
        // are judged.
        ended.WaitForExit();
        try
        {
            foreach (var process in new[] { ended.Id, living.Id, Environment.ProcessId })
                File.WriteAllText($"{Settings}.{process}-{Guid.NewGuid():N}.new", "half");
            File.WriteAllText(Settings + ".new", "left by an earlier version");
            var other = _folder.Write("other.json.1-0.new", "another file's");

            PrivateFiles.Replace(Settings, "whole");

            var left = Directory.GetFiles(_folder.Path).Order(StringComparer.Ordinal).ToArray();
            Assert.Equal("whole", File.ReadAllText(Settings));
            // Of five files before the write, two go: the ended process's draft and the one that
            // names no process. Three stay, and settings.json makes four.
            Assert.Equal(4, left.Length);
            Assert.Contains(other, left);
            Assert.Single(left, path => path.StartsWith($"{Settings}.{living.Id}-", StringComparison.Ordinal));
            Assert.Single(left, path => path.StartsWith($"{Settings}.{Environment.ProcessId}-", StringComparison.Ordinal));
        }
        finally
        {
            // Disposing a Process does not end it, so without this the sleep would run on after
            // the test.
            living.Kill();
        }
    }

    public void Dispose() => _folder.Dispose();
}
