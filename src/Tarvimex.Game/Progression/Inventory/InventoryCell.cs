namespace Tarvimex.Game.Progression.Inventory;

/// <summary>A well that holds one item or chest. It can be tapped and dropped on.</summary>
public sealed class InventoryCell : Button
{
    public const float Side = 168;

    private readonly Shape _well = new Shape(Theme.Paper, Theme.Radius).Stretched();
    private Action<int>? _dropped;

    public InventoryCell()
    {
        this.Sized(Side).Add(_well);
        Events.Dropped += _ => _dropped?.Invoke(Index);
    }

    /// <summary>The slot that it shows.</summary>
    public int Index { get; init; }

    public bool IsSelected { get; set; }

    /// <summary>None while it is empty, or its item is being dragged.</summary>
    public Node? Content => Children.ElementAtOrDefault(1);

    public void Hold(Node? content)
    {
        Content?.Destroy();
        content?.SetParent(this);
    }

    public void SetOnClickAction(Action<int> action) => Clicked += () => action(Index);

    public void SetDroppedAction(Action<int>? action) => _dropped = action;

    protected override void Arrange()
    {
        var rest = IsSelected ? Color.Lerp(Theme.Paper, Theme.Green, 0.3f) : Theme.Paper;
        _well.Color = Color.Lerp(rest, Theme.Honey, IsPressed ? 0.9f : IsHovered && IsInteractable ? 0.45f : 0);
        (_well.BorderColor, _well.BorderWidth) = IsSelected ? (Theme.Green, 6) : (Theme.Straw, 3);
    }
}
