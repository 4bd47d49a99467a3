namespace Tarvimex.Tests.Driver;

/// <summary>Places in the checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The built content.</summary>
    public static string Content { get; } = Path.Combine(Root, "artifacts", "content");

    public static string Streaming { get; } = Path.Combine(Content, "streaming");

    public static string Program { get; } = Path.Combine(Root, "artifacts/bin/Tarvimex.Desktop/release/Tarvimex.Desktop.dll");

    /// <summary>The file for a picture that a test saves for people to look at.</summary>
    public static string Screen(string journey, string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Root, "artifacts", "screens", journey)).FullName, $"{name}.png");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Tarvimex.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("The tests must run inside the repository.");
        return folder.FullName;
    }
}
