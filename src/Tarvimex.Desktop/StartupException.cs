namespace Tarvimex.Desktop;

/// <summary>Something that the machine lacks, in words for the player.</summary>
internal sealed class StartupException(string message) : Exception(message);
