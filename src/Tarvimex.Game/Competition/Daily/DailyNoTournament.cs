/*
 * Switches between two views under one header: the last result, a node handed in by the page, and
 * the leaderboard of the tournament's series. Init shows the result and, if there is a series, the
 * arrows, and requests the rows; SeriesTopHandler fills the list when they come, whether or not it
 * is open. Both arrows call the same toggle, which on opening the list scrolls to the position
 * that the handler has found.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Competition.Daily;

/// <summary>Between tournaments: the last one's result and, behind the arrows, the leaderboard of its series.</summary>
public sealed class DailyNoTournament : Node, IScrollContent<UpdateListPlayerData>
{
    /// <summary>
    /// Equal to what FindIndex returns for no match, so that its result can be stored and compared
    /// directly.
    /// </summary>
    private const int Nowhere = -1;

    private readonly Label _topHeader = Ui.Label(size: Theme.HeadingFont).Stretched(left: 100, right: 100);
    private readonly SmoothScroll _dailyLeadersScroll = new SmoothScroll(pullToRefresh: true).Hidden();
    private readonly PlayersScrollController _leadersScrollController;
    private readonly Node _lastResult;
    private readonly Node _arrows;
    private string _lastResultDate = "";
    private int _myPositionInLeaderboard = Nowhere;

    /// <param name="lastResult">Shown in the leaderboard's place; it belongs to the page.</param>
    public DailyNoTournament(Node lastResult)
    {
        _lastResult = lastResult;
        _leadersScrollController = new PlayersScrollController(_dailyLeadersScroll, PlayersScrollType.Daily, _ => [], this);
        _arrows = Ui.Layer(Arrow("chevronLeft", Anchor.Left), Arrow("chevronRight", Anchor.Right));
        var header = new Node(_topHeader, _arrows).AlongTop(DailyTopHolder.HeaderHeight - 16);
        this.Stretched().Containing(header, _dailyLeadersScroll.Stretched(top: DailyTopHolder.HeaderHeight));
    }

    public void Init(DailyData dailyData)
    {
        _lastResultDate = dailyData.FinishedOn ?? "";
        // Init can run again while the leaderboard is open, so the page is put back to the result;
        // the date must be stored before, as the header is written from it.
        ShowLeaderboard(false);
        // Without a series the arrows vanish, and with them the way to a leaderboard that is never
        // requested.
        _arrows.Active = dailyData.SeriesId.Length > 0;
        if (_arrows.Active)
            ConnectionController.Instance.GetDailyLeaderboard(dailyData.SeriesId, SeriesTopHandler);
    }

    public void ArrowButton()
    {
        ShowLeaderboard(!_dailyLeadersScroll.Active);
        // Passes Nowhere as long as the answer has not come, and also when the series holds no
        // standing for the player.
        if (_dailyLeadersScroll.Active)
            _leadersScrollController.GoToPosition(_myPositionInLeaderboard);
    }

    /// <summary>A finished tournament's leaderboard does not change, so a pull only ends.</summary>
    public void UpdateList(Action<UpdateListPlayerData?> onUpdated) => onUpdated(null);

    private RoundButton Arrow(string icon, Vector2 side) => new RoundButton(icon, Theme.Dusk, 66).At(side).OnClick(ArrowButton);

    private void ShowLeaderboard(bool shown)
    {
        (_dailyLeadersScroll.Active, _lastResult.Active) = (shown, !shown);
        _topHeader.Text = shown ? Texts.Get("dailyLeaderboard") : Texts.Format("dailyLastResult", _lastResultDate);
    }

    private void SeriesTopHandler(JsonArray? result, JSTP.Error? error)
    {
        // The answer may come after the page is gone. In that case, as with an error or a missing
        // series, the list is left as it was.
        if (error is not null || IsDestroyed || result.At(0).Object() is not { } series)
            return;

        var rows = PlayerForTop.ParseMany(series["top"].Array() ?? []).ToList();
        var divider = UpdateListPlayerData.NoDivider;
        _myPositionInLeaderboard = Nowhere;
        if (series["player"].Object() is { } own)
        {
            _myPositionInLeaderboard = rows.FindIndex(row => row.PlayerId == GameController.Instance.MyPlayerContext.PlayerId);
            if (_myPositionInLeaderboard == Nowhere)
            {
                // The player is below the top, so the own row goes under it. With 50 rows, at
                // indexes 0 to 49, both the position and the divider become 50; the count must be
                // read before the row is added.
                _myPositionInLeaderboard = divider = rows.Count;
                rows.Add(PlayerForTop.ParseOne(own, position: 0));
            }
        }

        _leadersScrollController.UpdateItems(rows, divider);
    }
}
