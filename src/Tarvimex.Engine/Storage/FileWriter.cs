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

    // Whether something waits since the disk refused it: the disk is told of once for as long as it refuses, not once for
    // every write, and again only once everything that waited has reached it.
    private bool _refusing;

    /// <summary>
    /// The disk refused a write, as when it is full, while nothing else waited for it. Raised on the writing thread, inside
    /// the writer's lock.
    /// </summary>
    public event Action<Exception>? Refused;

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
                Refuse(e);
                throw;
            }

            _unwritten.Remove(path);
            WriteUnwritten();
        }
    }

    /// <summary>As <see cref="Replace"/>, for a caller that has nothing to add to what <see cref="Refused"/> tells.</summary>
    /// <returns>Whether the file reached the disk now.</returns>
    public bool TryReplace(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            Replace(path, content);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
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

    // A try that meets the refusal again has nothing new to say.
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
                Refuse(e);
            }
        }

        _refusing = _unwritten.Count > 0;
    }

    private void Refuse(Exception e)
    {
        if (_refusing)
            return;

        _refusing = true;
        Refused?.Invoke(e);
    }
}
