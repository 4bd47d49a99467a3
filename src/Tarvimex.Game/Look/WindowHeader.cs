namespace Tarvimex.Game.Look;

public delegate void TabChangedDelagate(int activeTabIndex);

/// <summary>The tabs in a window's header. The active one is cut from the same paper as the page below it.</summary>
public sealed class WindowHeader : Stack
{
    public WindowHeader(params IEnumerable<string> tabKeys)
        : base(Axis.Horizontal, spacing: 8)
    {
        Tabs = [.. tabKeys.Select((key, index) => Add(new WindowTab(key)).OnClick(() => TabPressed(index)))];
        this.Stretched(left: 20, top: 18, right: 60, bottom: -1);
        Tabs[0].IsSelected = true;
    }

    public event TabChangedDelagate? OnTabChanged;

    public IReadOnlyList<WindowTab> Tabs { get; }

    public int ActiveTab { get; private set; }

    public void TabPressed(int tabIndex)
    {
        Select(tabIndex);
        OnTabChanged?.Invoke(tabIndex);
    }

    /// <summary>Changes the look only, for a window that switches its pages itself.</summary>
    public void Select(int tabIndex)
    {
        Tabs[ActiveTab].IsSelected = false;
        Tabs[ActiveTab = tabIndex].IsSelected = true;
    }
}
