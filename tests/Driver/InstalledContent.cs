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
}
