/*
 * Runs a FileWriter on a one-megabyte disk that the tests fill and free, to pin down what becomes
 * of a file whose writing is refused. The file keeps its old contents while the writer holds the
 * new ones, until Retry or a later write that succeeds puts them on disk. Retry returns the paths
 * still refused, and Refused is raised once for an outage, not for each attempt.
 */
using System.Text;

namespace Tarvimex.Tests.Engine;

/// <summary>On a disk that is really full, where a new file can still be made but nothing written into it.</summary>
public sealed class FileWriterTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FullFilesystem _disk;
    private readonly FileWriter _writer = new();

    public FileWriterTests() => _disk = new FullFilesystem(_folder["disk"], megabytes: 1);

    private string Settings => Path.Combine(_disk.Folder, "settings.json");

    private string Answers => Path.Combine(_disk.Folder, "answers.dat");

    [Fact]
    public void WhatTheFullDiskRefusedLeavesNoDraftAndIsWrittenOnceThereIsRoom()
    {
        _writer.Replace(Settings, "old"u8);
        _disk.Fill();

        Assert.ThrowsAny<IOException>(() => _writer.Replace(Settings, "new"u8));
        // This write goes past _writer, so Retry below lists only the settings and Answers is not
        // written later.
        Assert.ThrowsAny<IOException>(() => PrivateFiles.Replace(Answers, new byte[4096]));
        Assert.Equal(["settings.json"], Files());
        Assert.Equal("old", File.ReadAllText(Settings));
        Assert.Equal([Settings], _writer.Retry());

        _disk.Free();
        Assert.Empty(_writer.Retry());
        Assert.Equal("new", File.ReadAllText(Settings));
        Assert.Equal(["settings.json"], Files());
    }

    [Fact]
    public void TheNextFileThatIsWrittenTakesTheRefusedAlongUnlessTheyWereDeleted()
    {
        _writer.Replace(Answers, "kept"u8);
        _disk.Fill();
        Assert.ThrowsAny<IOException>(() => _writer.Replace(Settings, "refused"u8));
        Assert.ThrowsAny<IOException>(() => _writer.Replace(Answers, "refused"u8));
        // Deleting drops the contents held for Answers as well as the file, so writing "other"
        // takes only the settings along.
        _writer.Delete(Answers);

        _disk.Free();
        _writer.Replace(Path.Combine(_disk.Folder, "other"), "written"u8);

        Assert.False(_writer.HasUnwritten);
        Assert.Equal(["other", "settings.json"], Files());
        Assert.Equal("refused", File.ReadAllText(Settings));
    }

    [Fact]
    public void AFullDiskIsToldOnceWhileItLastsAndAgainOnceItHadRoom()
    {
        var told = new List<Exception>();
        _writer.Refused += told.Add;
        _disk.Fill();
        foreach (var draft in new[] { "h", "he", "hel", "hell", "hello" })
            Assert.False(_writer.TryReplace(Settings, Encoding.UTF8.GetBytes(draft)));
        Assert.ThrowsAny<IOException>(() => _writer.Replace(Answers, "refused"u8));
        _writer.Retry();
        Assert.Single(told);

        _disk.Free();
        // Only the last of the five drafts is held, so one Retry writes "hello"; its success ends
        // the outage, and the next refusal is told again.
        Assert.Empty(_writer.Retry());
        Assert.Equal(("hello", "refused"), (File.ReadAllText(Settings), File.ReadAllText(Answers)));

        _disk.Fill();
        Assert.False(_writer.TryReplace(Settings, "hello!"u8));
        Assert.Equal(2, told.Count);
    }

    [Fact]
    public void AFileThatNeverReachesTheDiskIsToldOnceHoweverManyOthersDo()
    {
        var told = 0;
        _writer.Refused += _ => told++;
        // The folder "gone" was not made, so this fails though the disk has room.
        Assert.False(_writer.TryReplace(Path.Combine(_disk.Folder, "gone", "report.json"), "kept"u8));

        foreach (var draft in new[] { "h", "he", "hel" })
            Assert.True(_writer.TryReplace(Settings, Encoding.UTF8.GetBytes(draft)));

        Assert.Equal((1, true), (told, _writer.HasUnwritten));
    }

    public void Dispose()
    {
        // The disk's folder lies inside _folder, so the disk has to go first.
        _disk.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// GetFiles promises no order, hence the sort.
    /// </summary>
    private string[] Files() =>
        [.. Directory.GetFiles(_disk.Folder).Select(Path.GetFileName).Where(name => name != "ballast").Order(StringComparer.Ordinal)!];
}
