/*
 * Builds small zip archives in memory and gives them to ZipFile.UnZip, with a data folder inside a
 * temporary one as the target. Refusals are expected as InvalidDataException, whether the fault
 * lies in the names, in the bytes or in a clash with the disk. One test shows which repetition is
 * allowed: that of folder entries.
 */
using System.IO.Compression;
using ZipFile = Tarvimex.Game.App.Assets.ZipFile;

namespace Tarvimex.Tests.Game.App;

/// <summary>Archives that a server got wrong are refused as bad data, which the installer answers with a retry.</summary>
public sealed class ResilienceInputArchivesTests : IDisposable
{
    /// <summary>
    /// The 100 bytes all differ, so a slice of them can be found again inside an archive.
    /// </summary>
    private static readonly byte[] Content = [.. Enumerable.Range(0, 100).Select(i => (byte)i)];

    private readonly TempFolder _folder = new();

    private string Data => _folder["data"];

    /// <summary>
    /// The first text of each row is only the message of a failed assertion. Many rows go wrong
    /// only at the second name, so every name has to be checked before the first entry is written.
    /// </summary>
    public static TheoryData<string, string[]> WrongNames => new()
    {
        { "a file where a folder must be", ["CharAssetBundles/link", "CharAssetBundles/link/x.txt"] },
        { "a folder under a file that comes later", ["CharAssetBundles/link/x.txt", "CharAssetBundles/link"] },
        { "a folder where a file must be", ["CharAssetBundles/char0/", "CharAssetBundles/char0"] },
        { "a file for one of the five folders", ["MapAssetBundle/map", "MusicAssetBundle"] },
        { "the same name twice", ["MapAssetBundle/map", "MapAssetBundle/map"] },
        { "the same file by another way", ["MapAssetBundle/map", "MapAssetBundle/./x/../map"] },
        { "names that differ in case only", ["MapAssetBundle/map", "MapAssetBundle/MAP"] },
        { "a climb out of the folder", ["MapAssetBundle/map", "MapAssetBundle/../../outside"] },
        { "an absolute name", ["MapAssetBundle/map", "/tmp/outside"] },
        { "a name with a NUL", ["MapAssetBundle/map\0.txt"] },
    };

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(WrongNames))]
    public void AnArchiveWithWrongNamesIsRefusedBeforeAnythingIsWritten(string why, string[] names)
    {
        var refusal = Assert.Throws<InvalidDataException>(() => ZipFile.UnZip(Data, Archive(names)));

        // The test never creates this folder itself, so its absence shows that nothing was
        // unpacked into it.
        Assert.False(Directory.Exists(Data), why);
        // The message must not give away where the data lies on the machine.
        Assert.DoesNotContain(_folder.Path, refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AStoredEntryWhoseBytesDoNotMatchItsChecksumIsRefused()
    {
        var bytes = Archive(["MusicAssetBundle/music"]).ToArray();
        // Finds content bytes 40 to 59 in the archive and flips one bit of the first, 0x28 to
        // 0x38. The recorded checksum stays as it was and no longer matches.
        bytes[bytes.AsSpan().IndexOf(Content.AsSpan(40, 20))] ^= 0x10;

        Assert.Throws<InvalidDataException>(() => ZipFile.UnZip(Data, new MemoryStream(bytes)));
    }

    [Fact]
    public void AnArchiveThatClashesWithWhatIsOnDiskIsRefused()
    {
        // The name is fine by itself; only the folder already standing in its place makes the
        // archive wrong.
        Directory.CreateDirectory(Path.Combine(Data, "CharAssetBundles", "char0"));

        Assert.Throws<InvalidDataException>(() => ZipFile.UnZip(Data, Archive(["CharAssetBundles/char0"])));
    }

    [Fact]
    public void FolderEntriesMayRepeatAndPrecedeTheirFiles()
    {
        // The same folder twice is accepted, unlike the same file twice.
        ZipFile.UnZip(Data, Archive(["MapAssetBundle/", "MapAssetBundle/", "MapAssetBundle/tiles/", "MapAssetBundle/tiles/a"]));

        Assert.Equal(Content, File.ReadAllBytes(Path.Combine(Data, "MapAssetBundle", "tiles", "a")));
    }

    private static MemoryStream Archive(string[] names)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                // Without compression the content stands in the archive byte for byte, which the
                // checksum test relies on to find it.
                using var entry = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                if (!name.EndsWith('/'))
                    entry.Write(Content);
            }
        }

        // The archive's directory is written when the ZipArchive is disposed, which also closes
        // the stream. ToArray still works on a closed MemoryStream, and the copy gives the reader
        // an open one at position 0.
        return new MemoryStream(bytes.ToArray());
    }
}
