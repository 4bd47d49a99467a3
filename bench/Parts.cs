namespace Tarvimex.Bench;

/// <summary>
/// The parts of the benchmark named on the command line, so that one can be measured again quickly: "frames" (the busy
/// screens and the scene changes), "windows" (every window of the main scene, the pages of the play window and the shop, and the book's tabs), "lists",
/// "chat" (a long clan chat), "pauses", "heap", "memory" and "start". None named runs them all.
/// </summary>
internal sealed class Parts(IEnumerable<string> names)
{
    private readonly HashSet<string> _names = [.. names.Select(name => name.ToLowerInvariant())];

    public bool Wants(string part) => _names.Count == 0 || _names.Contains(part);
}
