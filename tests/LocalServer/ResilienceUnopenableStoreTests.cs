/*
 * Builds one obstacle at the place of the store, tries to start a server there and checks the
 * exception, its message and that the store is unchanged. Put prepares the obstacle, with real
 * mounts where plain files cannot produce it, and Snapshot is taken after that, so it records the
 * obstacle and not the clean folder. The mounts are collected in a list because they must be
 * released before the temporary folder is deleted.
 */
using Tarvimex.LocalServer.Hosting;
using Tarvimex.LocalServer.Storage;

namespace Tarvimex.Tests.LocalServer;

/// <summary>
/// A store that can be neither opened nor made is nothing that a new world would mend: the server does not start, says what
/// is wrong and where, and leaves whatever was there as it was.
/// </summary>
public sealed class ResilienceUnopenableStoreTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly List<IDisposable> _mounts = [];

    public enum Obstacle
    {
        StoreIsAFolder,
        ItsFolderIsAFile,
        ItsFolderIsReadOnly,
        StoreIsReadOnly,
        DiskIsFull,
        NoRoomForItsFolder,
    }

    private string Folder => _data["server"];

    private string Store => Path.Combine(Folder, "store.db");

    /// <summary>
    /// The reasons carry {folder} as a placeholder, because attribute arguments must be constants
    /// and the temporary path is known only at run time.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.StoreIsAFolder, "it is a folder, not a file.")]
    [InlineData(Obstacle.ItsFolderIsAFile, "{folder} is a file, not a folder.")]
    [InlineData(Obstacle.ItsFolderIsReadOnly, "Read-only file system : '{folder}/lock'")]
    [InlineData(Obstacle.StoreIsReadOnly, "it can only be read, and the server must write it.")]
    [InlineData(Obstacle.DiskIsFull, "the disk that holds {folder} is full, so the server cannot keep its world there.")]
    [InlineData(Obstacle.NoRoomForItsFolder, "the disk that holds {folder} is full, so the server cannot keep its world there.")]
    public void TheServerDoesNotStartAndSaysWhatIsWrongAndWhere(Obstacle obstacle, string why)
    {
        Put(obstacle);
        var before = Snapshot();

        // Both callbacks fail the test: the trouble must come as the exception, neither as a
        // reported fault nor by setting the store aside.
        var refused = Assert.Throws<StoreUnavailableException>(() => ServerHost.JoinOrStart(new ServerOptions
        {
            DataFolder = Folder,
            ContentFolder = Repository.Content,
            ReportError = fault => Assert.Fail($"Told of a fault instead: {fault}"),
            StoreSetAside = kept => Assert.Fail($"Set aside as {kept}"),
        }));

        Assert.Equal((Store, obstacle is Obstacle.DiskIsFull or Obstacle.NoRoomForItsFolder), (refused.File, refused.DiskFull));
        Assert.Equal($"its store {Store} cannot be opened: {why.Replace("{folder}", Folder)}", refused.Message);
        // Where no store can exist, as when its folder is a file, both snapshots are null, and the
        // check is that none has appeared.
        Assert.Equal(before, Snapshot());
    }

    public void Dispose()
    {
        // Mounts lie on or inside the temporary folder, which cannot be removed while they are in
        // place.
        _mounts.ForEach(mount => mount.Dispose());
        _data.Dispose();
    }

    private void Put(Obstacle obstacle)
    {
        switch (obstacle)
        {
            case Obstacle.StoreIsAFolder:
                Directory.CreateDirectory(Store);
                break;
            case Obstacle.ItsFolderIsAFile:
                File.WriteAllText(Folder, "");
                break;
            case Obstacle.ItsFolderIsReadOnly:
                // The world must be made before the mount, which would stop the server from
                // writing it. With the whole folder read-only, the lock file is the first thing to
                // fail, hence its path in the expected message.
                MakeAWorld();
                _mounts.Add(Mount.ReadOnly(Folder));
                break;
            case Obstacle.StoreIsReadOnly:
                MakeAWorld();
                // Only the store file is mounted, so the folder still takes a lock and the start
                // gets as far as the store itself.
                _mounts.Add(Mount.ReadOnly(Store));
                break;
            case Obstacle.DiskIsFull:
                var disk = new FullFilesystem(Folder, megabytes: 1);
                _mounts.Add(disk);
                disk.Fill();
                break;
            case Obstacle.NoRoomForItsFolder:
                // The small filesystem covers the parent this time, so once it is filled there is
                // no room even to create the server's folder.
                var full = new FullFilesystem(_data.Path, megabytes: 1, files: 8);
                _mounts.Add(full);
                full.Fill();
                break;
        }
    }

    private void MakeAWorld()
    {
        // Disposing the server at once ends its hold on the files, so that the start under test
        // does not join it.
        using (new TestServer(data: Folder))
        {
        }
    }

    // The store's own file, byte for byte, if there is one; SQLite may leave a journal of no content beside one it has read.
    private string? Snapshot() =>
        File.Exists(Store) ? Convert.ToHexString(File.ReadAllBytes(Store)) : Directory.Exists(Store) ? "a folder" : null;
}
