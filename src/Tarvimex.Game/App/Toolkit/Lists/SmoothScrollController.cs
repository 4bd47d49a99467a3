using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.App.Toolkit;

/// <summary>Binds rows of data to a <see cref="SmoothScroll"/>. Each kind of list says how one row fills one cell.</summary>
public abstract class SmoothScrollController<TCell, TItem> where TCell : Node
{
    private IReadOnlyList<TItem> _items = [];

    protected SmoothScrollController(SmoothScroll scroll, Func<TCell> cellTemplate)
    {
        Scroll = scroll ?? throw new NullReferenceException("ScrollController can't be without scroll");
        scroll.SetCellTemplate(cellTemplate ?? throw new NullReferenceException("ScrollController can't be without cell template"));
        scroll.SetItem = (cell, index) => SetItem((TCell)cell, _items[index]);
    }

    /// <summary>The gap between rows. Like the divider, it counts from the next setting of <see cref="Items"/>.</summary>
    public float Offset { get; set; }

    public float DividerOffset { get; set; }

    /// <summary>-1 for none.</summary>
    public int DividerPosition { get; set; }

    public IReadOnlyList<TItem> Items
    {
        get => _items;
        set
        {
            _items = value ?? throw new NullReferenceException(nameof(Items));
            Scroll.Reload(value.Count, Offset, DividerOffset, DividerPosition);
        }
    }

    protected SmoothScroll Scroll { get; }

    public void Clean()
    {
        Scroll.Clean();
        _items = [];
    }

    public void PlaceVariantsBox(VariantsBox variantsBox) => Scroll.PlaceVariantsBox(variantsBox);

    protected abstract void SetItem(TCell cell, TItem info);
}
