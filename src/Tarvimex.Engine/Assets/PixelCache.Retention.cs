using SkiaSharp;

namespace Tarvimex.Engine;

// What stays as a frame ends, and what is let go.
public sealed partial class PixelCache
{
    // Four seconds of frames: long enough that a window closed and opened again finds its pictures.
    internal const int IdleFrames = 240;

    // A kept picture is drawn at a few sizes at most, such as those of a window's pop-in and the one it settles at.
    private const int KeptPictures = 8;
    private const int KeptCopies = 6;

    // What pictures let go of may lie in the allocator's heaps before those are handed back to the system.
    private const long FreedUntilGivenBack = 32L << 20;

    /// <summary>
    /// As a frame ends, once it is counted: what it drew and what a copy elsewhere is reading stay, whatever they take. Of
    /// the rest, what a hidden node prepared ahead waits for stays while it waits, and what has not been drawn for
    /// <see cref="IdleFrames"/> goes, unless it is one of the latest copies of a kept picture; and while the whole takes more
    /// than the budget, those drawn longest ago go, kept, waited for or not.
    /// </summary>
    /// <remarks>It runs in every drawn frame, and so allocates nothing once its lists have grown.</remarks>
    private void LetGoOfUnused()
    {
        FindHeldCopies();
        _byAge.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed >= _frame - 1 || entry.Readers > 0)
                continue;

            if (entry.LastUsed < Math.Min(_frame - IdleFrames, _heldFrom.GetValueOrDefault(key.Sprite, long.MaxValue)) && !IsWaitedFor(entry))
                Drop(key, entry);
            else if (_bytes > Budget)
                _byAge.Add((entry.LastUsed, key));
        }

        // The list is kept, as a screen that alone takes more than the budget comes here every frame.
        _byAge.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        for (var i = 0; i < _byAge.Count && _bytes > Budget; i++)
            Drop(_byAge[i].Key, _entries[_byAge[i].Key]);
        _byAge.Clear();

        if (_freed >= FreedUntilGivenBack)
        {
            _freed = 0;
            Application.Current.Background.Run(PixelMemory.GiveBack);
        }
    }

    // Its node waits while it is not drawn and its parent is shown: a page or a tab of what is open, not one that went with
    // its window.
    private static bool IsWaitedFor(Entry entry) =>
        entry.WaitingFor is { IsDestroyed: false } node && !(node.IsShown && node.Opacity > 0) && node.Parent is { IsShown: true };

    private void Drop((Sprite, Footprint, SKColorFilter?, Vector2) key, Entry entry)
    {
        entry.Image.Dispose();
        _entries.Remove(key);
        _bytes -= entry.Bytes;
        _freed += entry.Bytes;
    }

    // For each kept picture, the frame from which on its latest copies were drawn.
    private void FindHeldCopies()
    {
        _heldFrom.Clear();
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
