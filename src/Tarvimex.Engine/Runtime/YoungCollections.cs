namespace Tarvimex.Engine;

/// <summary>
/// Collects the young generation after a drawn frame that has time to spare, once more than half of what the collector
/// lets it grow to has been allocated since its last collection. The collector would otherwise collect wherever that fills
/// up, which is most often in a frame that builds much, such as the one that opens a window, and that frame then costs
/// as much again. What lives on is carried over in the calm frame instead, and is the less for being collected sooner.
/// </summary>
public sealed class YoungCollections(YoungCollections.Collector collector)
{
    // Of a frame, step and drawing together, after which there is no time to collect in it.
    private static readonly TimeSpan CalmFrame = TimeSpan.FromMilliseconds(6);

    private int _collections = -1;
    private long _allocatedAtCollection;
    private long _limit;

    public YoungCollections()
        : this(Collector.Runtime)
    {
    }

    /// <summary>After a frame has been drawn. Only a host that draws every step has frames to spare.</summary>
    public void AfterFrame(bool drawsEveryStep)
    {
        var application = Application.Current;
        var spare = application.StepStarted + (long)(CalmFrame.TotalSeconds * application.WorkClock.TimestampFrequency);
        Consider(drawsEveryStep && application.WorkClock.GetTimestamp() < spare);
    }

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
