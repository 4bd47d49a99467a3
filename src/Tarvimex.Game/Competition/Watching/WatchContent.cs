/*
 * Shows the live fights of one kind in a list that can be pulled down to refresh. The scroll
 * controller asks for rows through UpdateList, which fetches and parses them. Hiding the tab
 * empties the list.
 */
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Competition.Watching;

/// <summary>
/// The number of the member is sent to the server, 0 for Solo and 1 for Team, so their order must
/// stay.
/// </summary>
public enum WatchFightType
{
    Solo,
    Team,
}

/// <summary>The play window's tab of the ranked fights of one kind that are going on now.</summary>
public sealed class WatchContent : Node, IScrollContent<UpdateListWatchData>
{
    private readonly WatchFightType _watchFightType;
    private readonly WatchTopScrollController _watchTopScrollController;
    private readonly Label _empty = Ui.Hint("noLiveFights").Hidden();

    public WatchContent(WatchFightType watchFightType)
    {
        var scroll = new SmoothScroll(pullToRefresh: true);
        (_watchFightType, _watchTopScrollController) = (watchFightType, new WatchTopScrollController(scroll, this));
        this.Containing(_empty, scroll);
    }

    public void UpdateList(Action<UpdateListWatchData?> onUpdated) =>
        ConnectionController.Instance.GetWatchTop((int)_watchFightType, (result, error) =>
        {
            if (error is not null || !IsShown)
            {
                // The caller has to hear back even without rows: it keeps the old ones on null,
                // but still reports that the refresh has ended.
                onUpdated(null);
                return;
            }

            var top = FightViewerBase.ParseMany(result.At(0)?["top"].Array(), FightViewerDataType.Watch);
            _empty.Active = top.Length == 0;
            onUpdated(new UpdateListWatchData(top));
        });

    protected override void OnHidden()
    {
        _watchTopScrollController.Clean();
        _empty.Active = false;
    }
}
