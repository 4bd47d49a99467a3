namespace Tarvimex.ContentBuilder.Core;

/// <summary>A mistake in the content, with the file and the entry that its author has to look at.</summary>
public sealed class ContentException(string file, string entry, string problem) : Exception($"{file}: {entry}: {problem}")
{
    public string File { get; } = file;

    public string Entry { get; } = entry;

    public string Problem { get; } = problem;
}
