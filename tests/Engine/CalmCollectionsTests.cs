namespace Tarvimex.Tests.Engine;

public sealed class CalmCollectionsTests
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
        collector.CollectByItself(at: 16 * Megabyte);

        Assert.Equal(expected, collector.Play(frames, frame =>
        {
            var (megabytes, calm) = (long.Parse(frame.Split(' ')[0]), frame.EndsWith("calm", StringComparison.Ordinal));
            collector.AllocateUpTo(megabytes * Megabyte);
            return collector.Frame(calm);
        }));
    }

    [Fact]
    public void NothingIsAskedBeforeTheCollectorHasCollectedByItself()
    {
        var collector = new FakeCollector();
        collector.Collections.Consider(hasTime: true);
        collector.AllocateUpTo(100 * Megabyte);
        collector.Collections.Consider(hasTime: true);

        Assert.Equal(0, collector.Asked);
    }

    /// <summary>
    /// The old generation held 20 MB after its last whole collection. Then, in turn, young collections leave it holding so
    /// many megabytes, and a frame follows each, calm unless it is busy; "ends at N" is a whole collection ending, which
    /// leaves N, and "files N" is the pictures' files coming to N megabytes.
    /// </summary>
    [Theory]
    [InlineData("25, 30", "waits, waits")]
    [InlineData("31", "collects")]
    [InlineData("31, 35, 40", "collects, waits, waits")]
    [InlineData("31, ends at 22, 30, 34", "collects, waits, collects")]
    [InlineData("files 8, 25", "collects")]

    // However small it was, a few megabytes more are not worth a whole collection.
    [InlineData("ends at 4, 7, 9", "waits, collects")]

    // Once it has grown by twice as much, a busy frame collects too.
    [InlineData("31 busy, 40 busy, 41 busy", "waits, waits, collects")]
    public void TheWholeHeapIsCollectedOnceTheOldGenerationHasGrownByHalf(string steps, string expected)
    {
        var collector = new FakeCollector();
        collector.EndWhole(leaving: 20 * Megabyte);

        Assert.Equal(expected, collector.Play(steps, step =>
        {
            var words = step.Split(' ');
            if (step.StartsWith("ends at ", StringComparison.Ordinal))
                collector.EndWhole(leaving: long.Parse(words[2]) * Megabyte);
            else if (words[0] == "files")
                collector.FilesHeld = long.Parse(words[1]) * Megabyte;
            else
            {
                collector.CollectByItself(at: 16 * Megabyte, leavingOld: long.Parse(words[0]) * Megabyte);
                collector.Collections.Consider(hasTime: false);
                return collector.Frame(calm: words.Length == 1);
            }

            return null;
        }));
    }

    private sealed class FakeCollector
    {
        private CalmCollections? _calm;
        private int _collections;
        private long _allocated;
        private long _sinceCollection;
        private long _youngSize;
        private int _wholeCollections;
        private long _oldAfterWhole;
        private long _old;

        public int Asked { get; private set; }

        public int AskedWhole { get; private set; }

        public long FilesHeld { get; set; }

        public CalmCollections Collections => _calm ??= new CalmCollections(Stand());

        /// <summary>
        /// Sees what the collector has done so far, then plays the steps in turn: "collects" or "waits" for each that is
        /// a frame, as it tells.
        /// </summary>
        public string Play(string steps, Func<string, bool?> step)
        {
            Collections.Consider(hasTime: true);
            var seen = steps.Split(", ").Select(step).OfType<bool>();
            return string.Join(", ", seen.Select(collects => collects ? "collects" : "waits"));
        }

        /// <summary>A frame's end, and whether it asked for a collection of either kind; the next frame sees it run.</summary>
        public bool Frame(bool calm)
        {
            var asked = Asked + AskedWhole;
            Collections.Consider(calm);
            var collects = Asked + AskedWhole > asked;
            Collections.Consider(calm);
            return collects;
        }

        private CalmCollections.Collector Stand() => new(
            () => _collections,
            () => _allocated,
            () => _youngSize,
            () =>
            {
                Asked++;
                Collect();
            },
            () => (_wholeCollections, _oldAfterWhole),
            () => _old,
            () => FilesHeld,
            () => AskedWhole++);

        public void CollectByItself(long at, long? leavingOld = null)
        {
            _allocated += at - _sinceCollection;
            _sinceCollection = at;
            _old = leavingOld ?? _old;
            Collect();
        }

        public void EndWhole(long leaving)
        {
            (_wholeCollections, _oldAfterWhole, _old) = (_wholeCollections + 1, leaving, leaving);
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
