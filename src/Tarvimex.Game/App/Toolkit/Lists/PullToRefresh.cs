namespace Tarvimex.Game.App.Toolkit;

/// <summary>Pulling a list down past its top asks for fresh rows, and holds it there under a spinner until they have come.</summary>
internal sealed class PullToRefresh
{
    private const float ScrollUpdateYPos = -50;

    private readonly SmoothScroll _list;
    private readonly LoadingIndicator _loadingIndicator = new LoadingIndicator(diameter: 42).At(Anchor.Top, 0, -6);
    private bool _readyForScrollUpdate;

    public PullToRefresh(SmoothScroll list) => (_list = list).Add(_loadingIndicator).SendToBack();

    public bool IsRefreshing { get; private set; }

    /// <summary>Lets go of a refresh whose rows may never come.</summary>
    public void Reset() => IsRefreshing = false;

    public void Follow()
    {
        if (!IsRefreshing && _readyForScrollUpdate && _list.Offset < ScrollUpdateYPos && _list.OnScrollUpdate is { } refresh)
        {
            (IsRefreshing, _readyForScrollUpdate) = (true, false);
            _loadingIndicator.Show(0);
            refresh(Finish);
        }

        if (IsRefreshing && _list.Offset > ScrollUpdateYPos)
        {
            _list.Offset = ScrollUpdateYPos;
            _list.StopMovement();
        }

        _readyForScrollUpdate |= _list.Offset > 0;
    }

    private void Finish()
    {
        _loadingIndicator.Hide();
        IsRefreshing = false;
    }
}
