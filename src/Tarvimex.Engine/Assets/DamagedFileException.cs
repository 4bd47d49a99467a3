namespace Tarvimex.Engine;

/// <summary>A file no longer holds what was written to it, as a failing disk leaves it; a fresh copy mends it.</summary>
public sealed class DamagedFileException(string message, Exception? inner = null) : IOException(message, inner);
