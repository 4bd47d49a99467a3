namespace Tarvimex.Engine;

/// <summary>
/// Collects the young generation as a frame ends with time to spare, once more than half of what the collector
/// lets it grow to has been allocated since its last collection. The collector would otherwise collect wherever that fills
/// up, which is most often in a frame that builds much, such as the one that opens a window, and that frame then costs
/// as much again. What lives on is carried over in the calm frame instead, and is the less for being collected sooner.
/// </summary>
public sealed class YoungCollections(YoungCollections.Collector collector)
{
    private int _collections = -1;
    private long _allocatedAtCollection;
    private long _limit;

    public YoungCollections()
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
            return;
        }

        if (hasTime && _limit > 0 && allocated - _allocatedAtCollection > _limit / 2)
            collector.CollectYoung();
    }

    /// <summary>What is asked of the garbage collector, so that a test can stand in for it.</summary>
    public sealed record Collector(Func<int> Collections, Func<long> Allocated, Func<long> YoungSizeAtLastCollection, Action CollectYoung)
    {
        public static Collector Runtime { get; } = new(
            () => GC.CollectionCount(0),
            () => GC.GetTotalAllocatedBytes(),
            () => GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[0].SizeBeforeBytes,
            () => GC.Collect(0, GCCollectionMode.Forced, blocking: true));
    }
}
