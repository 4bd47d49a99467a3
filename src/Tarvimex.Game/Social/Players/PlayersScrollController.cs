namespace Tarvimex.Game.Social.Players;

/// <summary>The entries of the popup that a row opens.</summary>
public delegate IReadOnlyList<VariantsBoxButton> PlayerMenuProvider(PlayerForTop player);

/// <summary>Binds a list of players to its rows, and asks its content for them whenever the list is shown or pulled.</summary>
public sealed class PlayersScrollController : SmoothScrollController<PlayerListItem, PlayerForTop>
{
    private readonly PlayersScrollType _scrollType;
    private readonly PlayerMenuProvider _getVariantsBoxButtons;
    private readonly IScrollContent<UpdateListPlayerData>? _scrollContent;

    /// <param name="scrollContent">None for a list that is only ever filled by <see cref="UpdateItems"/>.</param>
    public PlayersScrollController(
        SmoothScroll scroll,
        PlayersScrollType scrollType,
        PlayerMenuProvider getVariantsBoxButtons,
        IScrollContent<UpdateListPlayerData>? scrollContent)
        : base(scroll, () => new PlayerListItem())
    {
        (_scrollType, _getVariantsBoxButtons, _scrollContent) = (scrollType, getVariantsBoxButtons, scrollContent);
        (Offset, DividerOffset) = (12, 28);
        scroll.OnScrollUpdate = Refresh;
    }

    public void UpdateItems(IReadOnlyList<PlayerForTop> items, int dividerPosition = UpdateListPlayerData.NoDivider)
    {
        DividerPosition = dividerPosition;
        Items = items;
    }

    public void GoToPosition(int positionIndex) => Scroll.ScrollToPosition(positionIndex);

    protected override void SetItem(PlayerListItem cell, PlayerForTop info) =>
        cell.SetPlayerListItem(info, _scrollType, _getVariantsBoxButtons, PlaceVariantsBox);

    private void Refresh(Action? done)
    {
        if (_scrollContent is null)
            done?.Invoke();
        else
            _scrollContent.UpdateList(Show);

        void Show(UpdateListPlayerData? rows)
        {
            if (Scroll.IsDestroyed)
                return;

            if (rows is not null)
                UpdateItems(rows.PlayersForTop, TopDivider.Before(rows.DividerPosition));
            done?.Invoke();
        }
    }
}
