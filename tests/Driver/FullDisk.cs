namespace Tarvimex.Tests.Driver;

/// <summary>
/// A disk that is full for chosen files only: each is a link to the device that refuses every write for lack of space, so the
/// game meets the very error that a full disk gives. Freeing the space removes the links.
/// </summary>
public sealed class FullDisk
{
    private const string AlwaysFull = "/dev/full";

    private readonly List<string> _links = [];

    /// <summary>Writes to these files fail from now on.</summary>
    public void Fill(params IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            File.CreateSymbolicLink(path, AlwaysFull);
            _links.Add(path);
        }
    }

    public void Free()
    {
        _links.ForEach(File.Delete);
        _links.Clear();
    }
}
