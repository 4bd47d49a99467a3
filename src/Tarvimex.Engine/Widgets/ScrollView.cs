namespace Tarvimex.Engine;

/// <summary>
/// A window onto longer content, moved by dragging or the wheel, with inertia and elastic ends. The content hangs on the
/// top (or left) edge: scrolling down raises its y from 0, scrolling right lowers its x from 0.
/// </summary>
public class ScrollView : Node
{
    private const float SpeedKeptPerSecond = 0.135f;
    private const float SpringRate = 14;
    private const float WheelNotch = 150;
    private const float WheelRate = 18;
    private const float Rest = 0.5f;

    private readonly Axis _axis;
    private float _dragOffset;
    private float _lastOffset;
    private float _wheelLeft;
    private (float Offset, float Max)? _reported;

    /// <param name="content">Its length is the caller's to set, or its own if it is a fitted stack, a grid or a fitted label.</param>
    public ScrollView(Axis axis, Node? content = null)
    {
        _axis = axis;
        Content = content ?? new Node();
        Viewport = Add(new Node(Content) { Clips = true }.Stretched());
        if (axis == Axis.Vertical)
            Content.AlongTop(Content.SizeDelta.Y);
        else
            Content.Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left).Sized(Content.SizeDelta.X, 0).At(0, 0);

        Events.Pressed += _ => StopMovement();
        Events.DragStarted += _ => BeginDrag();
        Events.Dragged += Drag;
        Events.DragEnded += _ => IsDragged = false;
        Events.Scrolled += e => _wheelLeft += IsInteractable ? (e.Delta.X - e.Delta.Y) * WheelNotch : 0;
    }

    /// <summary>Raised in each frame in which the offset or its range has changed.</summary>
    public event Action? Moved;

    public Node Viewport { get; }

    public Node Content { get; }

    public bool IsDragged { get; private set; }

    /// <summary>How far it is scrolled; below 0 or beyond <see cref="MaxOffset"/> while it is pulled past an end.</summary>
    public float Offset
    {
        get => _axis == Axis.Vertical ? Content.Y : -Content.X;
        set => Content.Position = _axis == Axis.Vertical ? Content.Position with { Y = value } : Content.Position with { X = -value };
    }

    public float MaxOffset => Math.Max(0, Content.Size[(int)_axis] - ViewLength);

    /// <summary>Of the offset, in units a second.</summary>
    public float Velocity { get; private set; }

    private float ViewLength => Viewport.Size[(int)_axis];

    public void StopMovement() => (Velocity, _wheelLeft) = (0, 0);

    /// <summary>Follows content that has moved within itself, so that what is in view stays put, also under a finger.</summary>
    public void ShiftBy(float distance)
    {
        Offset += distance;
        (_dragOffset, _lastOffset) = (_dragOffset + distance, _lastOffset + distance);
    }

    protected override void OnHidden()
    {
        IsDragged = false;
        StopMovement();
    }

    protected override void OnFrame()
    {
        var overshoot = Offset - Math.Clamp(Offset, 0, MaxOffset);
        if (IsDragged)
            Velocity = float.Lerp(Velocity, (Offset - _lastOffset) / Time.Delta, 0.35f);
        else if (overshoot != 0)
            SpringBack(overshoot);
        else if (_wheelLeft != 0)
            FollowWheel();
        else if (Velocity != 0)
            Coast();

        if (_reported != (Offset, MaxOffset))
        {
            Moved?.Invoke();
            _reported = (Offset, MaxOffset);
        }

        _lastOffset = Offset;
    }

    private void BeginDrag()
    {
        StopMovement();
        (IsDragged, _dragOffset) = (IsInteractable, Offset);
    }

    private void Drag(PointerEvent e)
    {
        if (!IsDragged)
            return;

        var moved = WorldToLocal(e.Position) - WorldToLocal(e.Position - e.Delta);
        _dragOffset += _axis == Axis.Vertical ? moved.Y : -moved.X;

        // Past an end the content follows ever more reluctantly.
        var inside = Math.Clamp(_dragOffset, 0, MaxOffset);
        var pull = (_dragOffset - inside) * 0.55f;
        Offset = inside + (pull * ViewLength / (ViewLength + Math.Abs(pull)));
    }

    // A critically damped spring, which also takes up the speed that the content hit the end with.
    private void SpringBack(float overshoot)
    {
        var decay = MathF.Exp(-SpringRate * Time.Delta);
        var push = (Velocity + (SpringRate * overshoot)) * Time.Delta;
        var next = (overshoot + push) * decay;
        Velocity = (Velocity - (SpringRate * push)) * decay;
        _wheelLeft = 0;
        if (Math.Abs(next) < Rest)
            (next, Velocity) = (0, 0);
        Offset = Math.Clamp(Offset, 0, MaxOffset) + next;
    }

    private void FollowWheel()
    {
        var step = Math.Abs(_wheelLeft) < 2 ? _wheelLeft : _wheelLeft * WheelRate * Time.Delta;
        var from = Offset;
        Offset = Math.Clamp(from + step, 0, MaxOffset);
        _wheelLeft = Offset == from ? 0 : _wheelLeft - step;
        Velocity = _wheelLeft == 0 ? 0 : (Offset - from) / Time.Delta;
    }

    private void Coast()
    {
        Velocity *= MathF.Pow(SpeedKeptPerSecond, Time.Delta);
        if (Math.Abs(Velocity) < 10)
            Velocity = 0;
        Offset += Velocity * Time.Delta;
    }
}
