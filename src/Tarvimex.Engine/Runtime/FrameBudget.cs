namespace Tarvimex.Engine;

/// <summary>
/// How much of this frame is left, and the one queue of work that runs in what is left. A frame is a step and its
/// drawing together: it begins with the step and ends once it is drawn, or with the next step where it was not. Work
/// that need not be done in a given frame, such as making a hidden page's pictures or building a list's further rows,
/// goes in the queue, which runs as each frame ends, one piece after another while the frame has time. What the frame's
/// own drawing waits for, a new scene's pieces under the curtain, runs before the drawing instead.
/// </summary>
public sealed class FrameBudget
{
    /// <summary>
    /// Of a frame, step and drawing together, what may be filled before work that can wait is left for the next: a third of
    /// a sixtieth of a second, which leaves room for presenting the frame and for a machine that is slower than ours.
    /// </summary>
    public static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(6);

    /// <summary>
    /// What making pictures may take under a curtain, where the frame shows nothing that moves: more than in a frame in
    /// view, so that a new scene takes fewer frames, and still short enough to leave the frame its drawing within a
    /// sixtieth of a second.
    /// </summary>
    public static readonly TimeSpan Covered = TimeSpan.FromMilliseconds(8);

    /// <summary>
    /// What the pictures drawn in a frame may cost to make before the rest of its copies are made on other threads: half of
    /// the budget, since the first frame of a list or a window makes dozens, and the step has used some of it already.
    /// </summary>
    public static readonly TimeSpan Making = Frame / 2;

    /// <summary>
    /// What a piece that someone waits for gets of a frame that has no time left, so that a busy machine shows it later
    /// rather than never.
    /// </summary>
    public static readonly TimeSpan Least = TimeSpan.FromMilliseconds(2);

    private readonly List<Work> _beforeDrawing = [];
    private readonly List<Work> _queue = [];
    private long _endedAt = -1;
    private long _pieceDeadline;
    private long _stepEnded;
    private long _idle;

    /// <summary>Whether so much of the frame, counted from the start of its step, has not gone by yet.</summary>
    public bool HasTime(TimeSpan share) => Application.Current.WorkClock.GetTimestamp() < Deadline(share);

    /// <summary>Whether the frame's budget is not used up yet.</summary>
    public bool HasTime() => HasTime(Frame);

    /// <summary>Whether the piece of queued work that is running may go on.</summary>
    public bool PieceHasTime => Application.Current.WorkClock.GetTimestamp() < _pieceDeadline;

    /// <summary>
    /// Queues work that runs as frames end, in what they leave, a piece at a time: each call does one piece and tells what
    /// is left. Work of a node runs only while the node is shown, and ends when it is destroyed.
    /// </summary>
    /// <param name="awaited">
    /// Asked once a frame, before its first piece: whether someone waits for the work, which then gets <see cref="Least"/>
    /// of a frame that has nothing left; otherwise it waits for a frame with time to spare.
    /// </param>
    public void Run(Func<WorkLeft> piece, Node? owner = null, Func<bool>? awaited = null) =>
        _queue.Add(new Work(piece, owner, awaited, Frame));

    /// <summary>
    /// Queues work that the frame's own drawing waits for, such as a new scene's pieces under the curtain: it runs as the
    /// step's work ends, before the drawing, in the share of a covered frame, so that the pictures that the drawing makes
    /// take what it leaves of that share.
    /// </summary>
    public void RunBeforeDrawing(Func<WorkLeft> piece, Func<bool>? awaited = null) =>
        _beforeDrawing.Add(new Work(piece, null, awaited, Covered));

    /// <summary>
    /// Queues work written as a sequence, whose every step is a piece that tells what follows it: so a piece that needs the
    /// step's layout of what the one before built yields <see cref="WorkLeft.NextFrame"/>.
    /// </summary>
    public void Run(IEnumerable<WorkLeft> pieces, Node? owner = null)
    {
        var next = pieces.GetEnumerator();
        Run(
            () =>
            {
                if (next.MoveNext())
                    return next.Current;

                next.Dispose();
                return WorkLeft.None;
            },
            owner);
    }

    /// <summary>Ends the frame, unless it has ended already: runs the queue in what is left, then collects if there is time.</summary>
    internal void EndFrame()
    {
        var application = Application.Current;
        if (_endedAt == application.Frame)
            return;

        _endedAt = application.Frame;
        RunQueued(_queue);
        application.State<CalmCollections>().Consider(HasTime());
    }

    /// <summary>Runs the work that this frame's drawing waits for, once the step has done its own.</summary>
    internal void RunBeforeDrawing() => RunQueued(_beforeDrawing);

    internal void EndStep() => _stepEnded = Application.Current.WorkClock.GetTimestamp();

    /// <summary>
    /// Ends the frame that went undrawn, once the next step begins. The time from its step's end until then was nobody's,
    /// as the clock may have been moved on meanwhile, and is not counted against it.
    /// </summary>
    internal void EndUndrawnFrame()
    {
        if (_endedAt == Application.Current.Frame)
            return;

        _idle = Application.Current.WorkClock.GetTimestamp() - _stepEnded;
        try
        {
            EndFrame();
        }
        finally
        {
            _idle = 0;
        }
    }

    // By index, as a piece may queue more.
    private void RunQueued(List<Work> queue)
    {
        for (var i = 0; i < queue.Count; i++)
        {
            var work = queue[i];
            if (work.Owner?.IsDestroyed == true)
            {
                work.Left = WorkLeft.None;
                continue;
            }

            if (work.Owner is { IsShown: false } || !BeginPiece(work, work.Awaited?.Invoke() == true))
                continue;

            // A piece that fails ends its work, which would only fail again.
            do
                Guard.Run(work, static work =>
                {
                    work.Left = WorkLeft.None;
                    work.Left = work.Piece();
                });
            while (work.Left == WorkLeft.More && BeginPiece(work, awaited: false));

            // What the pieces added to their node is placed before the frame ends, so that between frames, where input
            // and pictures of the screen find the tree, nothing stands unplaced.
            if (work.Owner is { IsDestroyed: false } owner)
                Guard.Run(owner, static owner => owner.ForceLayout());
        }

        queue.RemoveAll(work => work.Left == WorkLeft.None);
    }

    // A piece that someone waits for may run into the least share of a frame that has nothing left.
    private bool BeginPiece(Work work, bool awaited)
    {
        var clock = Application.Current.WorkClock;
        var now = clock.GetTimestamp();
        _pieceDeadline = awaited ? Math.Max(Deadline(work.Share), now + Ticks(Least)) : Deadline(work.Share);
        return now < _pieceDeadline;
    }

    private long Deadline(TimeSpan share) => Application.Current.StepStarted + _idle + Ticks(share);

    private static long Ticks(TimeSpan span) => (long)(span.TotalSeconds * Application.Current.WorkClock.TimestampFrequency);

    private sealed class Work(Func<WorkLeft> piece, Node? owner, Func<bool>? awaited, TimeSpan share)
    {
        public TimeSpan Share { get; } = share;

        public Func<WorkLeft> Piece { get; } = piece;

        public Node? Owner { get; } = owner;

        public Func<bool>? Awaited { get; } = awaited;

        public WorkLeft Left { get; set; } = WorkLeft.More;
    }
}

/// <summary>What a piece of queued work leaves to do.</summary>
public enum WorkLeft
{
    /// <summary>Nothing: the work is done.</summary>
    None,

    /// <summary>More, which may follow in this frame if it has time.</summary>
    More,

    /// <summary>More, but not before the next frame, as the work waits for something.</summary>
    NextFrame,
}
