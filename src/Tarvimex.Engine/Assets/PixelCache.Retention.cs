using SkiaSharp;

namespace Tarvimex.Engine;

// What is let go: pictures idle for a few seconds, and the least recently drawn beyond the budget.
public sealed partial class PixelCache
{
    private const int IdleFrames = 240;
    private const int SweepInterval = 60;

    // A kept picture is drawn at a few sizes at most, such as those of a window's pop-in and the one it settles at.
    private const int KeptPictures = 8;
    private const int KeptCopies = 6;

    // What pictures let go of may lie in the allocator's heaps before those are handed back to the system.
    private const long FreedUntilGivenBack = 32L << 20;

    private void Release(long usedBefore)
    {
        var everything = usedBefore == long.MaxValue;
        FindHeldCopies(everything);
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed >= Math.Min(usedBefore, _heldFrom.GetValueOrDefault(key.Sprite, long.MaxValue)) || (entry.Readers > 0 && !everything))
                continue;

            Drop(key, entry);
        }
    }

    // The least recently drawn go first. The list is kept, as a screen that alone takes more than the budget trims every frame.
    private void Trim()
    {
        _byAge.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed < _frame && entry.Readers == 0)
                _byAge.Add((entry.LastUsed, key));
        }

        _byAge.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        for (var i = 0; i < _byAge.Count && _bytes > Budget; i++)
            Drop(_byAge[i].Key, _entries[_byAge[i].Key]);
        _byAge.Clear();
    }

    private void Drop((Sprite, Footprint, SKColorFilter?, Vector2) key, Entry entry)
    {
        entry.Image.Dispose();
        _entries.Remove(key);
        _bytes -= entry.Bytes;
        _freed += entry.Bytes;
    }

    // For each kept picture, the frame from which on its latest copies were used. The idle main scene sweeps every second,
    // so this allocates nothing once its lists have grown.
    private void FindHeldCopies(bool everything)
    {
        _heldFrom.Clear();
        if (everything)
            return;

        foreach (var sprite in _kept)
        {
            _uses.Clear();
            foreach (var (key, entry) in _entries)
            {
                if (key.Sprite == sprite)
                    _uses.Add(entry.LastUsed);
            }

            _uses.Sort();
            _heldFrom[sprite] = _uses.Count > KeptCopies ? _uses[^KeptCopies] : long.MinValue;
        }
    }
}
