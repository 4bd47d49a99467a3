/*
 * Fills the rows with fights and starts watching the one that is clicked. The scroll calls
 * ScrollUpdate for new data, which comes from the content and goes into Items. SetItem ties a row
 * and its click to one fight.
 */
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Competition.Watching;

public sealed class WatchTopScrollController : SmoothScrollController<WatchListItem, FightViewerBase>
{
    private readonly IScrollContent<UpdateListWatchData> _scrollContent;

    public WatchTopScrollController(SmoothScroll scroll, IScrollContent<UpdateListWatchData> content)
        : base(scroll, () => new WatchListItem())
    {
        (_scrollContent, Offset) = (content, 4);
        scroll.OnScrollUpdate = ScrollUpdate;
    }

    protected override void SetItem(WatchListItem cell, FightViewerBase info)
    {
        cell.Init(info);
        cell.SetOnClickAction(() => Watch(info.FightId));
    }

    // The server's next event brings the player into the fight.
    private static void Watch(string fightId)
    {
        Analytics.Report("PlayWindowWatchFight");
        // The fight is chosen by its own id here, so no player is named. The music stops only
        // after the server agrees; on an error it plays on and the player stays where he is.
        ConnectionController.Instance.StartWatching(playerId: null, fightId, (_, error) =>
        {
            if (error is not null)
            {
                Log.Info($"StartWatching failed: {error}");
                return;
            }

            MusicManager.Instance.StopBattleMusic();
            MusicManager.Instance.StopMenuMusic();
        });
    }

    private void ScrollUpdate(Action? updated) => _scrollContent.UpdateList(data =>
    {
        // Null means that the fetch brought nothing, so the present rows stay.
        if (data is not null)
            Items = data.WatchTop;
        updated?.Invoke();
    });
}
