namespace Tarvimex.ContentBuilder.Pictures;

/// <summary>
/// A file such as Blue.colors.json, which maps colours to others. Each drawing next to it that uses one of them becomes a second
/// sprite as well, with "Blue" added to its name.
/// </summary>
public sealed record Repaint(string File, Dictionary<string, string> Colors)
{
    private const string Ending = ".colors.json";

    public string Suffix => Path.GetFileName(File)[..^Ending.Length];

    public static Repaint[] In(Sources sources, string folder) =>
        [.. sources.Files(folder, $"*{Ending}").Select(file => new Repaint(file, sources.Json<Dictionary<string, string>>(file)))];

    public bool Covers(string drawing, string svg) =>
        Path.GetDirectoryName(drawing) == Path.GetDirectoryName(File) && Colors.Keys.Any(svg.Contains);

    public string Apply(string svg) => Colors.Aggregate(svg, (text, color) => text.Replace(color.Key, color.Value));
}
