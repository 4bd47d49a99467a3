using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.App.Toolkit;

public delegate void SetItemDelegate(Node cell, int index);

/// <summary>A long list that has only as many cells as can be seen, and rebinds them as it scrolls. It fills its parent.</summary>
public sealed class SmoothScroll : ScrollView
{
    private const float FirstItemOffset = 8;
    private const float ScrollingToPositionSpeed = 4;
    private const float SlowestDrift = 25;
    private const float SnapDistance = 0.99f;

    private readonly PullToRefresh? _pull;
    private Func<Node>? _cellTemplate;
    private float _cellHeight;
    private int _itemsCount;
    private int _prevStartIndex;
    private float _offset;
    private float _dividerOffset;
    private int _dividerPosition;
    private float _laidOutForHeight;
    private Node? _activeVariantsBox;
    private Routine? _scrolling;
    private Routine? _revealing;
    private bool _revealsWhenShown;

    /// <param name="pullToRefresh">Gives it the spinner, without which pulling it down does nothing.</param>
    public SmoothScroll(bool pullToRefresh = false)
        : base(Axis.Vertical)
    {
        this.Stretched().Add(new ScrollBar(this));
        _pull = pullToRefresh ? new PullToRefresh(this) : null;
        Moved += OnMoved;
    }

    /// <summary>Asked for new rows: with none each time the list is shown, and with an action to call when done after a pull.</summary>
    public Action<Action?>? OnScrollUpdate { get; set; }

    public SetItemDelegate SetItem { get; set => field = value ?? throw new ArgumentNullException(nameof(value)); } = (_, _) => { };

    private IReadOnlyList<Node> Cells => Content.Children;

    private float Step => _cellHeight + _offset;

    /// <summary>The template's height is the height of every row.</summary>
    public void SetCellTemplate(Func<Node> template)
    {
        Content.DestroyChildren();
        (_cellTemplate, _cellHeight, _prevStartIndex) = (template, template().SizeDelta.Y, 0);
    }

    /// <summary>Lays the list out anew and rebinds every cell, staying where it is.</summary>
    /// <param name="offset">The gap between rows.</param>
    /// <param name="dividerPosition">The row that gets <paramref name="dividerOffset"/> more before it; -1 for none.</param>
    public void Reload(int itemsCount, float offset, float dividerOffset, int dividerPosition)
    {
        var wasEmpty = Cells.Count == 0;
        (_itemsCount, _offset, _dividerPosition) = (itemsCount, offset, dividerPosition);
        (_dividerOffset, _laidOutForHeight) = (dividerPosition == -1 ? 0 : dividerOffset, Height);
        SpawnCells(itemsCount == 0 ? 0 : Math.Min(itemsCount, CellsToCoverView()));
        Content.Height = Math.Max(_dividerOffset + (Step * itemsCount) + FirstItemOffset, Height + 5);

        _prevStartIndex = Math.Min(_prevStartIndex, itemsCount - Cells.Count);
        for (var i = 0; i < Cells.Count; i++)
            Bind(Cells[i], _prevStartIndex + i);
        if (wasEmpty && Cells.Count > 0)
            ShowOnceDecoded();
    }

    public void Clean()
    {
        Reload(0, 0, 0, 0);
        Offset = 0;
    }

    public void ScrollToPosition(int positionIndex)
    {
        var (from, to) = (Offset, Math.Clamp(Step * positionIndex, 0, MaxOffset));
        _scrolling?.Stop();
        StopMovement();

        // Nobody sees a hidden list move.
        if (IsShown)
            _scrolling = Tween(ScrollingToPositionSpeed, t => Offset = float.Lerp(from, to, t));
        else
            Offset = to;
    }

    /// <summary>Takes over a popup that a row has opened at its own place. Any scrolling closes it.</summary>
    public void PlaceVariantsBox(VariantsBox box)
    {
        box.SetParent(Viewport, keepPlace: true);
        box.X += box.Width / 2;
        box.CheckPosAtScroll();
        _activeVariantsBox?.Destroy();
        _activeVariantsBox = box;
    }

    protected override void OnShown()
    {
        if (_revealsWhenShown)
            ShowOnceDecoded();
        OnScrollUpdate?.Invoke(null);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        _pull?.Reset();
        _revealing?.Stop();
        Content.Active = true;
    }

    protected override void Arrange()
    {
        if (_itemsCount > 0 && Height != _laidOutForHeight)
            Reload(_itemsCount, _offset, _dividerOffset, _dividerPosition);
    }

    // The first rows of a list seldom have their pictures decoded, and decoding them would stall the frame in which they
    // appear, so they appear once another thread has decoded them.
    private void ShowOnceDecoded()
    {
        _revealing?.Stop();

        // Rows filled while the list is hidden, as a tab's that is not chosen, wait until it is shown.
        _revealsWhenShown = !IsShown;
        if (_revealsWhenShown)
            return;

        var decoded = PicturesAhead.Of(Content);
        Content.Active = decoded.IsCompleted;
        if (!decoded.IsCompleted)
            _revealing = After(Wait.For(decoded), () => Content.Active = true);
    }

    // The rows that fit and one more; and a further one where scrolling would otherwise bare a strip at the bottom.
    private int CellsToCoverView() => 1 + Math.Max((int)(Height / _cellHeight), (int)MathF.Ceiling((Height - FirstItemOffset) / Step));

    private void SpawnCells(int count)
    {
        if (count != Cells.Count)
            _activeVariantsBox?.Destroy();
        while (Cells.Count > count)
            Cells[0].Destroy();
        while (Cells.Count < count)
            Content.Add(_cellTemplate!().AlongTop(_cellHeight));
    }

    private void Bind(Node cell, int row)
    {
        cell.Y = -FirstItemOffset - (Step * row) - (row < _dividerPosition ? 0 : _dividerOffset);
        SetItem(cell, row);
    }

    private void OnMoved()
    {
        if (Cells.Count > 0 && _pull is not { IsRefreshing: true })
            Recycle(Math.Clamp((int)((Offset - FirstItemOffset) / Step), 0, _itemsCount - Cells.Count));
        if (Math.Abs(Velocity) < SlowestDrift && !IsDragged)
            ComeToRest();
        _activeVariantsBox?.Destroy();
        _pull?.Follow();
    }

    private void Recycle(int start)
    {
        // After a jump of more than a screenful each cell is still rebound only once.
        var count = Cells.Count;
        for (var row = Math.Max(_prevStartIndex + count, start); row < start + count; row++)
        {
            Cells[0].BringToFront();
            Bind(Cells[^1], row);
        }

        for (var row = Math.Min(_prevStartIndex, start + count) - 1; row >= start; row--)
        {
            Cells[^1].SendToBack();
            Bind(Cells[0], row);
        }

        _prevStartIndex = start;
    }

    // A list at rest at its top sits at 1, which is what arms the pull.
    private void ComeToRest()
    {
        if (Math.Abs(Offset) < SnapDistance)
            Offset = 1;
        else if (Math.Abs(Offset - MaxOffset) < SnapDistance)
            Offset = MaxOffset;
        StopMovement();
    }
}
