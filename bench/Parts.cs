namespace Tarvimex.Bench;

/// <summary>
/// The parts of the run named on the command line, for measuring one thing again and again: "scenes" (the scene changes),
/// "screens" (the main scene, its windows and tops), "lists", "pauses", "heap" and "start". None named runs them all.
/// </summary>
internal static class Parts
{
    public static readonly string[] All = ["screens", "scenes", "lists", "pauses", "heap", "start"];

    private static HashSet<string> _chosen = [.. All];

    public static void Choose(string[] names)
    {
        if (names.FirstOrDefault(name => !All.Contains(name)) is { } unknown)
            throw new ArgumentException($"There is no part \"{unknown}\"; the parts are {string.Join(", ", All)}.");
        if (names.Length > 0)
            _chosen = [.. names];
    }

    public static bool Has(string name) => _chosen.Contains(name);
}
