/*
 * Stands between a SmoothScroll and the page that knows which server call fills it. The scroll
 * calls ScrollUpdate, the content answers with rows or null, and SetItem fills each cell from its
 * row.
 */
namespace Tarvimex.Game.Social.Clans.Lists;

/// <summary>Binds a list of clans to its rows, and asks its content for them whenever the list is shown or pulled.</summary>
public sealed class ClansScrollController : SmoothScrollController<ClanListItem, ClanForTop>
{
    private readonly ClansScrollType _scrollType;
    private readonly IScrollContent<UpdateListClanData> _content;

    public ClansScrollController(SmoothScroll scroll, ClansScrollType scrollType, IScrollContent<UpdateListClanData> content)
        : base(scroll, () => new ClanListItem())
    {
        (_scrollType, _content) = (scrollType, content);
        (Offset, DividerOffset) = (12, 28);
        scroll.OnScrollUpdate = ScrollUpdate;
    }

    public void ScrollUpdate(Action? updated) => _content.UpdateList(rows =>
    {
        // Null means an error or a hidden page, and leaves the present rows and divider alone. The
        // callback below still runs, so the scroll learns that the update has ended.
        if (rows is not null)
        {
            DividerPosition = TopDivider.Before(rows.DividerPosition);
            Items = rows.ClansForTop;
        }

        updated?.Invoke();
    });

    /// <summary>
    /// The reload given to the row passes no callback, since the scroll didn't ask for it and waits
    /// for nothing.
    /// </summary>
    protected override void SetItem(ClanListItem cell, ClanForTop info) =>
        cell.SetClanListItem(info, _scrollType, PlaceVariantsBox, () => ScrollUpdate(null));
}
