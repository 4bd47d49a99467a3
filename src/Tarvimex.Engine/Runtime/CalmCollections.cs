namespace Tarvimex.Engine;

/// <summary>
/// Collects garbage as a frame ends with time to spare, before the collector would by itself, which is most often in a
/// frame that builds much, such as the one that opens a window, and that frame then costs as much again.
/// <para>
/// The young generation is collected once more than half of what the collector lets it grow to has been allocated since
/// its last collection: what lives on is carried over in the calm frame instead, and is the less for being collected sooner.
/// </para>
/// <para>
/// The whole heap is collected beside the game once what the old generation holds, and the pictures' files that its
/// pictures keep outside the heap (<see cref="FileMemory"/>), have grown by half since its last whole collection. Left to
/// itself, the collector lets it fill with what windows and fights leave behind for most of an evening. Should no frame have
/// time before they have grown by as much again, the next frame collects all the same, as waiting longer would let them grow
/// without bound.
/// </para>
/// </summary>
public sealed class CalmCollections(CalmCollections.Collector collector)
{
    // Below this the old generation's growth is not worth a collection, however small it was.
    private const long LeastGrowth = 4 << 20;

    private int _collections = -1;
    private long _allocatedAtCollection;
    private long _limit;
    private int _wholeSeen = -1;
    private long _heldAfterWhole;
    private int _wholeAsked = -1;
    private (int Whole, bool Overdue)? _wholeDue;

    public CalmCollections()
        : this(Collector.Runtime)
    {
    }

    /// <summary>As a frame ends, after its queued work.</summary>
    /// <param name="hasTime">Whether the frame has time left to collect in.</param>
    public void Consider(bool hasTime)
    {
        var (collections, allocated) = (collector.Collections(), collector.Allocated());
        if (collections != _collections)
        {
            // The most that the generation has held at a collection: one that was asked for ran before it had grown as far
            // as the collector lets it.
            _limit = Math.Max(_limit, collector.YoungSizeAtLastCollection());
            (_collections, _allocatedAtCollection) = (collections, allocated);

            // The old generation grows only as the young is collected, so it is looked at only then.
            _wholeDue = WholeDue();
            return;
        }

        if (hasTime && _limit > 0 && allocated - _allocatedAtCollection > _limit / 2)
            collector.CollectYoung();
        else if (_wholeDue is var (whole, overdue) && (hasTime || overdue))
        {
            (_wholeAsked, _wholeDue) = (whole, null);
            collector.CollectWhole();
        }
    }

    // One whole collection at a time: the next is asked for only once the last one asked for has ended.
    private (int, bool)? WholeDue()
    {
        var (whole, oldAfterWhole) = collector.LastWholeCollection();
        if (whole != _wholeSeen)
            (_wholeSeen, _heldAfterWhole) = (whole, oldAfterWhole + collector.FilesHeld());

        var (growth, due) = (collector.OldHeld() + collector.FilesHeld() - _heldAfterWhole, Math.Max(LeastGrowth, _heldAfterWhole / 2));
        return whole != _wholeAsked && growth > due ? (whole, growth > 2 * due) : null;
    }

    /// <summary>What is asked of the garbage collector, so that a test can stand in for it.</summary>
    /// <param name="LastWholeCollection">Which whole collection ended last, and what the old generation held after it.</param>
    /// <param name="OldHeld">What the old generation holds now, besides the room that it has free.</param>
    /// <param name="FilesHeld">The bytes of the pictures' files that are not freed yet.</param>
    public sealed record Collector(
        Func<int> Collections,
        Func<long> Allocated,
        Func<long> YoungSizeAtLastCollection,
        Action CollectYoung,
        Func<(int Index, long OldHeld)> LastWholeCollection,
        Func<long> OldHeld,
        Func<long> FilesHeld,
        Action CollectWhole)
    {
        public static Collector Runtime { get; } = new(
            () => GC.CollectionCount(0),
            () => GC.GetTotalAllocatedBytes(),
            () => GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[0].SizeBeforeBytes,
            () => GC.Collect(0, GCCollectionMode.Forced, blocking: true),
            LastWhole,
            () => Held(GC.GetGCMemoryInfo(GCKind.Any)),
            () => FileMemory.Held,
            () => GC.Collect(2, GCCollectionMode.Forced, blocking: false));

        private static (int, long) LastWhole()
        {
            var (beside, blocking) = (GC.GetGCMemoryInfo(GCKind.Background), GC.GetGCMemoryInfo(GCKind.FullBlocking));
            var last = beside.Index > blocking.Index ? beside : blocking;
            return ((int)last.Index, Held(last));
        }

        private static long Held(GCMemoryInfo info) =>
            info.Index == 0 ? 0 : info.GenerationInfo[2].SizeAfterBytes - info.GenerationInfo[2].FragmentationAfterBytes;
    }
}
