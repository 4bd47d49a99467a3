using Tarvimex.Game.App.Assets;

namespace Tarvimex.Tests.Driver;

/// <summary>Gives a data folder what a completed start-up leaves there, for tests that are not about installing.</summary>
public static class InstalledContent
{
    public static string Version => File.ReadAllText(Path.Combine(Repository.Content, "server", "downloads", "version.txt")).Trim();

    public static void PutInto(string dataFolder)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Repository.Content, "server", "data")))
            File.Copy(file, Path.Combine(dataFolder, Path.GetFileName(file)), overwrite: true);

        foreach (var folder in Directory.GetDirectories(Repository.Streaming, "*AssetBundle*"))
            Directory.CreateSymbolicLink(Path.Combine(dataFolder, Path.GetFileName(folder)), folder);
    }

    /// <summary>The files of the five bundle folders below <paramref name="root"/>, relative to it and in order.</summary>
    public static string[] BundleFiles(string root) =>
    [
        .. BundleFolders.All
            .SelectMany(folder => Directory.GetFiles(Path.Combine(root, folder.Name), "*", SearchOption.AllDirectories))
            .Select(file => Path.GetRelativePath(root, file))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Whether the data folder holds the built art and nothing else, byte for byte.</summary>
    public static void AssertArtIn(string dataFolder)
    {
        Assert.Equal(BundleFiles(Repository.Streaming), BundleFiles(dataFolder));
        foreach (var file in BundleFiles(Repository.Streaming))
            Assert.Equal(File.ReadAllBytes(Path.Combine(Repository.Streaming, file)), File.ReadAllBytes(Path.Combine(dataFolder, file)));
    }
}
