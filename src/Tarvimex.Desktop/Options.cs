namespace Tarvimex.Desktop;

internal enum Renderer
{
    /// <summary>OpenGL where it is accelerated, the CPU otherwise.</summary>
    Auto,
    Cpu,
    OpenGL,
}

/// <summary>What the command line asked for.</summary>
internal sealed record Options(string DataFolder, string Profile)
{
    /// <summary>The profile of a player who names none.</summary>
    public const string UsualProfile = "default";

    public WebAddress? Server { get; init; }

    public WebAddress? Assets { get; init; }

    public WebAddress? Invitation { get; init; }

    public Renderer Renderer { get; init; }

    public bool ServeOnly { get; init; }

    public bool FullScreen { get; init; }

    public bool Demo { get; init; }

    public bool Verbose { get; init; }

    public string ProfileFolder => Path.Combine(DataFolder, "profiles", Profile);

    public string ServerFolder => Path.Combine(DataFolder, "server");

    /// <summary>The built content: beside the program, or in a folder above it as the build leaves it.</summary>
    public static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "streaming")))
                return Path.Combine(folder.FullName, "content");
        }

        throw new StartupException("the built content is missing; start the game with play.sh.");
    }
}
