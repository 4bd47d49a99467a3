/*
 * Checks the node tree on an application that moves only when a test calls Step: the order of a
 * behaviour's hooks, routines and callbacks, and the placing of nodes by anchors, stacks and
 * changes of parent. Sixty steps make a second, so frame numbers stand for times. Expected
 * positions count from the middle of the canvas, with y upwards.
 */
namespace Tarvimex.Tests.Engine;

public sealed class NodeTests : IDisposable
{
    private readonly TestApp _host = new();
    private readonly List<string> _happened = [];

    private Node Scene => _host.App.Stage.Scene;

    [Fact]
    public void HooksComeInOrderAndStartWaitsForTheCreator()
    {
        var parent = new Node(new Node().With(new Recorder(_happened))).Hidden();

        Scene.Add(parent);
        _host.App.Step();
        parent.Active = true;
        // Marks the moment between showing and the next step: created and shown have come by now,
        // while started waits, so the creator can finish setting up.
        _happened.Add("set up");
        _host.App.Step();
        parent.Destroy();
        _host.App.Step();

        Assert.Equal(["created", "shown", "set up", "started", "frame", "hidden", "destroyed"], _happened);
        Assert.True(parent.Children[0].IsDestroyed);
    }

    [Fact]
    public void ARoutineRunsAtOnceAndEndsWhenItsNodeIsHidden()
    {
        var node = Scene.Add(new Node(new Node())).Children[0];

        // The routine runs up to its first yield within this call, hence "begun" at frame 0. Half
        // a second later, at frame 30, the tween starts, and "done" follows in the frame that
        // reaches t=1.
        node.StartRoutine(Steps());
        Step(60);
        (node.Parent!.Active, node.Parent.Active) = (false, true);
        // The last wait would be over at about frame 92, but the parent was hidden at frame 60.
        // Showing it again without a step between does not bring the routine back.
        Step(120);

        Assert.Equal(["0: begun", "30: t=0", "31: t=0.5", "32: t=1", "32: done"], _happened);

        IEnumerator<Wait> Steps()
        {
            Note("begun");
            yield return Wait.Seconds(0.5);
            yield return Wait.Tween(30, t => Note($"t={t:0.##}"));
            Note("done");
            yield return Wait.Seconds(1);
            Note("too late");
        }

        void Note(string what) => _happened.Add($"{_host.App.Frame}: {what}");
    }

    [Fact]
    public void AFailingCallbackIsReportedAndTheOthersRun()
    {
        Scene.After(0, () => throw new InvalidOperationException("routine"));
        Scene.After(0, () => _happened.Add("ran"));
        _host.App.MainThread.Post(() => throw new InvalidOperationException("posted"));

        Step(1);

        Assert.Equal(["ran"], _happened);
        // The posted callback was added last but fails first: a step runs posted work before what
        // After has queued.
        Assert.Equal(["posted", "routine"], _host.Logged.Where(entry => entry.Type == LogType.Exception).Select(entry => entry.Message));
    }

    /// <summary>
    /// In the first four rows the screen is divided by the geometric mean of its ratios to 1920 by
    /// 1080: 1024 by 768 gives 0.533 and 0.711, so 0.616, and a canvas of 1663 by 1247. The last
    /// row would come to 2715 by 764 that way, but is expected at a scale of 1.2, with a height of
    /// 900.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1663, 1247)]
    [InlineData(2520, 1080, 2200, 943)]
    [InlineData(1280, 1024, 1610, 1288)]
    [InlineData(3840, 1080, 3200, 900)]
    public void AnchoredNodesFollowTheCanvas(int screenWidth, int screenHeight, float width, float height)
    {
        var corner = Scene.Add(new Node().Sized(100, 50).At(Anchor.TopRight, -10, -20));
        var inset = Scene.Add(new Node().Stretched(left: 10, top: 20, right: 30, bottom: 40));

        _host.App.Stage.Resize(screenWidth, screenHeight);

        // The offsets lead from the top right corner to the node's own, so its lower left is a
        // further 100 and 50 away.
        AssertNear(new Vector2((width / 2) - 110, (height / 2) - 70), corner.WorldRect.Min);
        AssertNear(new Vector2(10 - (width / 2), 40 - (height / 2)), inset.WorldRect.Min);
        AssertNear(new Vector2(width - 40, height - 60), inset.Size);
    }

    [Fact]
    public void DescendantsComeInDrawingOrder()
    {
        Node Named(string name, params Node[] children) => new Node { Name = name }.Containing(children);
        var tree = Named("a", Named("b", Named("c"), Named("d", Named("e"))), Named("f"), Named("g", Named("h")));

        Assert.Equal("abcdefgh", string.Concat(tree.SelfAndDescendants().Select(node => node.Name)));
        // Starting from a node within the tree must not run on into what follows it there.
        Assert.Equal("h", tree.Children[2].Children[0].SelfAndDescendants().Single().Name);
    }

    [Fact]
    public void ReparentingCanKeepThePlaceOnScreen()
    {
        var turned = Scene.Add(new Node { Rotation = 30, Scale = new Vector2(-2, 2) }.Sized(300).At(100, 50));
        var node = turned.Add(new Node().Stretched(left: 100, top: 200));
        // A corner, unlike the middle, would also give away a lost turn, mirroring or scale.
        var corner = Vector2.Transform(node.Rect.Max, node.LocalToWorld);

        node.SetParent(Scene.Add(new Node { Rotation = -70, Scale = new Vector2(0.5f) }.Sized(40)), keepPlace: true);

        AssertNear(new Vector2(200, 100), node.Size);
        AssertNear(corner, Vector2.Transform(node.Rect.Max, node.LocalToWorld));
    }

    [Fact]
    public void StacksShareSpareRoomAndSkipHiddenChildren()
    {
        Node[] cells = [new Node().Sized(100), new Node().Sized(50).Hidden(), new Node().Growing(), new Node().Growing(2)];
        // Of 460, padding takes 40, two gaps 20 and the first cell 100; the 300 left are shared 1
        // to 2 as 100 and 200. The hidden cell takes neither room nor a gap.
        var row = new Stack(Axis.Horizontal, 10, cells) { Padding = 20 }.Sized(460, 100);
        var column = Scene.Add(new Stack(Axis.Vertical, 30, row, new Node().Sized(70)) { FitsContent = true });

        column.ForceLayout();

        Assert.Equal([(-210, 100), (-100, 100), (10, 200)], cells.Where(c => c.Active).Select(c => (c.WorldRect.Min.X, c.Width)));
        // The column is 100 + 30 + 70 high, and its top row has its middle 50 above the column's.
        Assert.Equal((200, 50), (column.Height, row.WorldPosition.Y));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The canvas sizes in the table are rounded to whole numbers, so an exact comparison would
    /// fail.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.6f, $"Expected {expected} but was {actual}.");

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            _host.App.Step();
    }

    private sealed class Recorder(List<string> happened) : Behaviour
    {
        protected override void OnCreated() => happened.Add("created");

        protected override void OnShown() => happened.Add("shown");

        protected override void OnStarted() => happened.Add("started");

        protected override void OnFrame() => happened.Add("frame");

        protected override void OnHidden() => happened.Add("hidden");

        protected override void OnDestroyed() => happened.Add("destroyed");
    }
}
