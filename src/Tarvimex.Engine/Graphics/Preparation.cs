using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>
/// Hidden nodes whose pictures are made ahead of their showing, as work of the frame budget, once each time they are
/// hidden: a page or a tab then shows in a frame that makes nothing new. The pixel cache keeps those pictures while the
/// node waits. Large copies are made off the main thread, and a node counts as ready once they are here.
/// </summary>
internal sealed class Preparation : IDisposable
{
    // Where frames have no time to spare, a node that is waited for still gets the budget's least share of each, and is
    // let go as it is after half a second: it then makes what is left in the frame that shows it, as it would have.
    private const int LongestWait = 30;

    private readonly List<Entry> _nodes = [];
    private SKCanvas? _canvas;
    private SKSizeI _canvasSize;
    private int _next;
    private bool _isQueued;

    /// <summary>Once more from the start, if it is here already: it may show something else by now.</summary>
    /// <returns>Ends once all of its pictures have been made, or once it is shown or destroyed before that.</returns>
    public Task Add(Node node, long frame)
    {
        // Whoever waited for it before now waits for this.
        var entry = new Entry(node, _nodes.Find(entry => entry.Node == node)?.Ready ?? new TaskCompletionSource(), frame);
        _nodes.RemoveAll(entry => entry.Node == node);
        _nodes.Add(entry);
        if (!_isQueued)
        {
            _isQueued = true;
            Application.Current.State<FrameBudget>().Run(PrepareNext, awaited: Settle);
        }

        return entry.Ready.Task;
    }

    // Once a frame, before its first piece: lets go of what no longer needs to be waited for, and tells whether anyone
    // still waits.
    private bool Settle()
    {
        var frame = Application.Current.Frame;

        // By index, as whoever waits may ask for more.
        for (var i = 0; i < _nodes.Count; i++)
        {
            var entry = _nodes[i];
            if (entry.Node.IsDestroyed || IsDrawn(entry.Node) || frame > entry.AddedAt + LongestWait)
                entry.Ready.TrySetResult();

            // Hidden again, it may show other pictures by then.
            if (IsDrawn(entry.Node))
                entry.IsPrepared = false;
        }

        _nodes.RemoveAll(entry => entry.Node.IsDestroyed);
        return _nodes.Exists(entry => !entry.Ready.Task.IsCompleted);
    }

    // Counted as queued only once it returns: a piece that fails ends the work, and the next node asked for queues it anew.
    private WorkLeft PrepareNext()
    {
        _isQueued = false;
        var left = _nodes.Count == 0 ? WorkLeft.None : PrepareOne();
        _isQueued = left != WorkLeft.None;
        return left;
    }

    // One node a piece, in turn.
    private WorkLeft PrepareOne()
    {
        var application = Application.Current;
        var stage = application.Stage;
        for (var tried = 0; tried < _nodes.Count; tried++)
        {
            var entry = _nodes[_next = (_next + 1) % _nodes.Count];
            if (entry.IsPrepared || IsDrawn(entry.Node) || entry.Node.Parent is not { IsShown: true })
                continue;

            // Stacks and grids place what a hidden node holds only when asked.
            entry.Node.ForceLayout();
            if (!application.State<Painter>().Prepare(Canvas(stage), entry.Node, application.State<PixelCache>()))
                return WorkLeft.NextFrame;
            entry.IsPrepared = true;
            entry.Ready.TrySetResult();
            return WorkLeft.More;
        }

        return WorkLeft.NextFrame;
    }

    public void Dispose() => _canvas?.Dispose();

    // A node may stay shown but see-through until it is ready, so that what runs in it goes on meanwhile.
    private static bool IsDrawn(Node node) => node.IsShown && node.Opacity > 0;

    private SKCanvas Canvas(Stage stage)
    {
        var size = new SKSizeI((int)stage.ScreenSize.X, (int)stage.ScreenSize.Y);
        if (_canvas is null || size != _canvasSize)
        {
            _canvas?.Dispose();
            (_canvas, _canvasSize) = (new SKNoDrawCanvas(size.Width, size.Height), size);
        }

        _canvas.ResetMatrix();
        _canvas.Translate(stage.ScreenSize.X / 2, stage.ScreenSize.Y / 2);
        _canvas.Scale(stage.PixelsPerUnit);
        return _canvas;
    }

    private sealed class Entry(Node node, TaskCompletionSource ready, long addedAt)
    {
        public Node Node { get; } = node;

        public long AddedAt { get; } = addedAt;

        public bool IsPrepared { get; set; }

        public TaskCompletionSource Ready { get; } = ready;
    }
}
