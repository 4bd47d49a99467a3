namespace Tarvimex.Engine;

/// <summary>
/// Replaces files whole, and keeps the latest content of each that the disk refused, as when it is full. That content is
/// written again with the next file that reaches the disk, whenever <see cref="Retry"/> is called, and when the program ends,
/// until it reaches the disk itself or the file is replaced or deleted. Usable from any thread.
/// </summary>
public sealed class FileWriter
{
    private readonly Lock _lock = new();
    private readonly Dictionary<string, byte[]> _unwritten = [];

    public bool HasUnwritten
    {
        get
        {
            lock (_lock)
                return _unwritten.Count > 0;
        }
    }

    /// <summary>Throws what <see cref="PrivateFiles.Replace(string, ReadOnlySpan{byte})"/> does, and keeps the content.</summary>
    public void Replace(string path, ReadOnlySpan<byte> content)
    {
        lock (_lock)
        {
            try
            {
                PrivateFiles.Replace(path, content);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _unwritten[path] = content.ToArray();
                throw;
            }

            _unwritten.Remove(path);
            WriteUnwritten();
        }
    }

    public void Delete(string path)
    {
        lock (_lock)
        {
            _unwritten.Remove(path);
            File.Delete(path);
        }
    }

    /// <summary>Writes again whatever could not be written; what still cannot be waits for the next try.</summary>
    /// <returns>The files that still wait.</returns>
    public string[] Retry()
    {
        lock (_lock)
        {
            WriteUnwritten();
            return [.. _unwritten.Keys];
        }
    }

    // Each failure was told of when it first happened; a try that meets it again has nothing new to say.
    private void WriteUnwritten()
    {
        foreach (var (path, content) in _unwritten.ToArray())
        {
            try
            {
                PrivateFiles.Replace(path, content);
                _unwritten.Remove(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
