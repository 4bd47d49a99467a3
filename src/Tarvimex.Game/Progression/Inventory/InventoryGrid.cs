namespace Tarvimex.Game.Progression.Inventory;

/// <summary>
/// Two rows of cells, numbered column by column. Four columns are in view, fewer where a narrow window leaves no room for them
/// between the arrows, and the arrows scroll to the others.
/// </summary>
public sealed class InventoryGrid : Shape
{
    public const float GridHeight = (2 * CellOffset) + 20;

    private const float CellOffset = 185;
    private const int MostColumns = 4;
    private const float ScrollSpeed = 5;
    private const float HoverSeconds = 0.5f;

    // An arrow's size, its margin from the edge and a gap before the cells.
    private const float ArrowRoom = 64 + 12 + 8;

    private readonly Node _content = new Node().At(Anchor.Left);
    private readonly Node _viewport;
    private readonly RoundButton _leftArrow = new RoundButton("chevronLeft", Theme.Dusk, 64).At(Anchor.Left, 12);
    private readonly RoundButton _rightArrow = new RoundButton("chevronRight", Theme.Dusk, 64).At(Anchor.Right, -12);
    private readonly Func<bool> _isDragging;
    private Routine? _swipingRoutine;
    private Routine? _arrowStandingRoutine;
    private int _firstColumn;
    private int _visibleColumns = MostColumns;

    /// <param name="isDragging">While an item is held over an arrow, the arrow presses itself.</param>
    public InventoryGrid(Func<bool> isDragging)
        : base(Theme.Sand, Theme.LargeRadius)
    {
        _isDragging = isDragging;
        _viewport = new Node(_content) { Clips = true }.Sized(MostColumns * CellOffset, GridHeight);
        this.Containing(_viewport, Scrolling(_leftArrow, -1), Scrolling(_rightArrow, 1));
        Events.Scrolled += wheel => Scroll(Math.Sign(wheel.Delta.X - wheel.Delta.Y));
    }

    public IReadOnlyList<InventoryCell> Cells { get; private set; } = [];

    public InventoryCell? SelectedCell => Cells.FirstOrDefault(cell => cell.IsSelected);

    private int AddedColumns => Math.Max(0, (Cells.Count / 2) - _visibleColumns);

    /// <summary>An odd slot gets no cell.</summary>
    public void SpawnCells(int slots, Action<int> tapped, Action<int>? dropped)
    {
        StopAllRoutines();
        _content.DestroyChildren();
        Cells = [.. Enumerable.Range(0, slots / 2 * 2).Select(index => new InventoryCell { Index = index })];
        foreach (var cell in Cells)
        {
            var (column, row) = Math.DivRem(cell.Index, 2);
            _content.Add(cell.Named($"cell{cell.Index}").At((column + 0.5f) * CellOffset, (0.5f - row) * CellOffset));
            cell.SetOnClickAction(tapped);
            cell.SetDroppedAction(dropped);
        }

        _firstColumn = 0;
        Settle();
    }

    /// <param name="contentOf">Makes what a slot holds, if anything.</param>
    public void Fill(Func<int, Node?> contentOf)
    {
        foreach (var cell in Cells)
            cell.Hold(contentOf(cell.Index));
    }

    public void Deselect() => SelectedCell?.IsSelected = false;

    // The cells stand between the arrows, not under them.
    protected override void Arrange()
    {
        var columns = Math.Clamp((int)((Width - (2 * ArrowRoom)) / CellOffset), 1, MostColumns);
        if (columns == _visibleColumns)
            return;

        _visibleColumns = columns;
        _viewport.Width = columns * CellOffset;
        _firstColumn = Math.Min(_firstColumn, AddedColumns);
        if (_swipingRoutine is not { IsRunning: true })
            Settle();
    }

    // Hiding cuts a scroll short.
    protected override void OnShown() => Settle();

    private RoundButton Scrolling(RoundButton arrow, int columns)
    {
        arrow.Events.Entered += _ => _arrowStandingRoutine = _isDragging() ? arrow.StartRoutine(KeepScrolling(columns)) : null;
        arrow.Events.Left += _ => _arrowStandingRoutine?.Stop();
        return arrow.OnClick(() => Scroll(columns));
    }

    private IEnumerator<Wait> KeepScrolling(int columns)
    {
        yield return Wait.Seconds(HoverSeconds);
        while (_isDragging())
        {
            Scroll(columns);
            yield return Wait.Seconds(HoverSeconds);
        }
    }

    private void Scroll(int columns)
    {
        var target = Math.Clamp(_firstColumn + columns, 0, AddedColumns);
        if (_swipingRoutine is { IsRunning: true } || target == _firstColumn)
            return;

        var start = _content.X;
        _firstColumn = target;
        (columns > 0 ? _leftArrow : _rightArrow).Active = true;
        _swipingRoutine = Tween(ScrollSpeed, t => _content.X = float.Lerp(start, -target * CellOffset, t), Settle);
    }

    private void Settle()
    {
        _content.X = -_firstColumn * CellOffset;
        (_leftArrow.Active, _rightArrow.Active) = (_firstColumn > 0, _firstColumn < AddedColumns);
    }
}
