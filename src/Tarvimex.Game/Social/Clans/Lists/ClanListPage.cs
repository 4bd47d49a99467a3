namespace Tarvimex.Game.Social.Clans.Lists;

/// <summary>A page of the clans tab: a panel, and beside it a list of clans that is loaded on every showing.</summary>
public abstract class ClanListPage : Node, IScrollContent<UpdateListClanData>
{
    private const float PanelWidth = 440;

    private readonly ClansScrollController _scrollController;
    private readonly Label _empty;

    protected ClanListPage(ClansScrollType scrollType, Node panel, string emptyKey)
    {
        var scroll = new SmoothScroll(pullToRefresh: true);
        _scrollController = new ClansScrollController(scroll, scrollType, this);
        _empty = Ui.Hint(emptyKey).Hidden();
        panel.Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left).Sized(PanelWidth, 0);
        this.Stretched().Containing(panel, new Node(scroll, _empty).Stretched(left: PanelWidth + 24, top: -8));
    }

    public abstract void UpdateList(Action<UpdateListClanData?> onUpdated);

    /// <summary>Hands on the rows that the answer holds, or none after an error or once the page is hidden.</summary>
    protected JSTP.Constants.Callback Deliver(
        string call, Func<JsonObject, UpdateListClanData> read, Action<UpdateListClanData?> onUpdated)
    {
        return Reply.To(call, answer => Show(IsShown ? read(answer.RequiredObject()) : null), _ => Show(null));

        void Show(UpdateListClanData? rows)
        {
            if (rows is not null)
                _empty.Active = rows.ClansForTop.Count == 0;
            onUpdated(rows);
        }
    }

    protected override void OnHidden()
    {
        _scrollController.Clean();
        _empty.Active = false;
    }
}
