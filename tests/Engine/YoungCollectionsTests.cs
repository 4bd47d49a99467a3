namespace Tarvimex.Tests.Engine;

public sealed class YoungCollectionsTests
{
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// The collector first collects by itself at 16 MB. Then, in megabytes allocated since the latest collection, frames
    /// come with time to spare or not; each ends in a collection or not.
    /// </summary>
    [Theory]
    [InlineData("9 calm", "collects")]
    [InlineData("9 busy, 10 busy", "waits, waits")]
    [InlineData("7 calm, 9 calm", "waits, collects")]
    [InlineData("12 busy, 12 calm", "waits, collects")]

    // What the generation had grown to at a collection that was asked for early is no limit.
    [InlineData("9 calm, 5 calm, 7 calm, 9 calm", "collects, waits, waits, collects")]
    public void AFrameWithTimeToSpareCollectsOnceHalfTheLimitIsAllocated(string frames, string expected)
    {
        var collector = new FakeCollector();
        var collections = new YoungCollections(collector.Stand());
        collector.CollectByItself(at: 16 * Megabyte);
        collections.Consider(hasTime: true);

        var seen = new List<string>();
        foreach (var frame in frames.Split(", "))
        {
            var (megabytes, calm) = (long.Parse(frame.Split(' ')[0]), frame.EndsWith("calm", StringComparison.Ordinal));
            collector.AllocateUpTo(megabytes * Megabyte);
            var before = collector.Asked;
            collections.Consider(calm);
            seen.Add(collector.Asked > before ? "collects" : "waits");

            // The next frame sees that a collection has run.
            collections.Consider(calm);
        }

        Assert.Equal(expected, string.Join(", ", seen));
    }

    [Fact]
    public void NothingIsAskedBeforeTheCollectorHasCollectedByItself()
    {
        var collector = new FakeCollector();
        var collections = new YoungCollections(collector.Stand());
        collections.Consider(hasTime: true);
        collector.AllocateUpTo(100 * Megabyte);
        collections.Consider(hasTime: true);

        Assert.Equal(0, collector.Asked);
    }

    private sealed class FakeCollector
    {
        private int _collections;
        private long _allocated;
        private long _sinceCollection;
        private long _youngSize;

        public int Asked { get; private set; }

        public YoungCollections.Collector Stand() =>
            new(() => _collections, () => _allocated, () => _youngSize, () =>
            {
                Asked++;
                Collect();
            });

        public void CollectByItself(long at)
        {
            _allocated += at - _sinceCollection;
            _sinceCollection = at;
            Collect();
        }

        public void AllocateUpTo(long sinceCollection)
        {
            _allocated += sinceCollection - _sinceCollection;
            _sinceCollection = sinceCollection;
        }

        private void Collect() => (_collections, _youngSize, _sinceCollection) = (_collections + 1, _sinceCollection, 0);
    }
}
