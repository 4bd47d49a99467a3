/*
 * Lists the achievements, fills their cells from the player's context and collects their rewards.
 * Empty places of full height are laid out first; OnStarted builds the cells in view, and
 * BuildNext adds one more each time the frame budget calls it. A row's number is at once its
 * place, its cell and the achievement's value, so these must keep the same order. A collected
 * reward updates the context first, and then ChangeCells redraws from it.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Awards;

/// <summary>The tab with the list of achievements.</summary>
public sealed class AchievementsContentController : Node
{
    private const float Gap = 14;
    private const float SummaryHeight = 56;

    private readonly MyPlayerContext _playerContext = GameController.Instance.MyPlayerContext;
    private readonly Label _summaryText = Ui.Label(size: Theme.HeadingFont).Fitted();
    // The cells are built as the list first shows: those in view at once, the others in what the frames after leave.
    private readonly Node[] _places;
    /// <summary>
    /// An entry is null until its row is built; ResetCell passes over it, and BuildNext finds its
    /// next work by it.
    /// </summary>
    private readonly AchievementCell?[] _achievementCells;
    private readonly ScrollView _scroll;
    private Routine? _moving;

    public AchievementsContentController()
    {
        // The places have the cells' height from the start, so the list's length and a row's
        // offset are right before the cells exist.
        _places = [.. Enumerable.Range(0, AchievementsInfo.Achievements.Length).Select(_ => new Node().AlongTop(AchievementCell.CellHeight))];
        _achievementCells = new AchievementCell?[_places.Length];
        _scroll = Ui.Scroll(Ui.Column(Gap, _places).Fitted()).Stretched(top: SummaryHeight + Gap);
        this.Stretched().Containing(Ui.Row(12, Ui.Icon("awardStar", 52), _summaryText).AlongTop(SummaryHeight, below: -6), _scroll);
    }

    public static int CountTotalAchievements() => AchievementsInfo.Achievements.Sum(achievement => achievement.Stars.Length);

    public void ChangeCells()
    {
        for (var i = 0; i < _achievementCells.Length; i++)
            ResetCell(i);

        _summaryText.Text = $"{_playerContext.Stars.Sum()} / {CountTotalAchievements()}";
        // With nothing fresh the index is -1 and the list stays where the player left it.
        if (Array.FindIndex(_playerContext.FreshStars, fresh => fresh > 0) is >= 0 and var firstFresh)
            MoveToNext(firstFresh);
    }

    public void CollectReward(int achievement)
    {
        Analytics.Report("AchievementGained");
        ConnectionController.Instance.GetAchievementReward(achievement, (args, error) =>
        {
            if (error is not null)
            {
                Log.Info("Can't get achievement reward");
                return;
            }

            var answer = args.At(0).RequiredObject();
            // The context and the payout are updated even if the tab has gone; only the redrawing
            // needs it alive.
            _playerContext.ParseAchievements(answer["achievements"].RequiredObject());
            Payout.Take(answer);
            if (!IsDestroyed)
                ChangeCells();
        });
    }

    protected override void OnStarted()
    {
        // The viewport's height, read next, needs a finished layout.
        ForceLayout();
        // Rounded up so that a row partly in view counts: a height of 500 over 158 gives 3.16,
        // hence 4 rows.
        var inView = (int)Math.Ceiling(_scroll.Viewport.Height / (AchievementCell.CellHeight + Gap));
        for (var row = 0; row < Math.Min(inView, _places.Length); row++)
            Build(row);
        ChangeCells();

        // Only while the tab is shown, so that the roadmap's tab interrupts the building.
        Application.Current.State<FrameBudget>().Run(BuildNext, this);
    }

    private WorkLeft BuildNext()
    {
        if (Array.IndexOf(_achievementCells, null) is >= 0 and var row)
        {
            Build(row);
            // The earlier ChangeCells skipped this row, so it is filled here.
            ResetCell(row);
        }

        return Array.IndexOf(_achievementCells, null) >= 0 ? WorkLeft.More : WorkLeft.None;
    }

    private void Build(int row)
    {
        var achievement = (Achievements)row;
        var cell = _achievementCells[row] = _places[row].Add(new AchievementCell(achievement).Stretched());
        cell.GetRewardButton.Clicked += () => CollectReward((int)achievement);
    }

    private void ResetCell(int row) =>
        _achievementCells[row]?.ResetCell(_playerContext.Stars[row], _playerContext.FreshStars[row], _playerContext.Progress[row]);

    private void MoveToNext(int row)
    {
        // Two glides at once would both set the offset, so the former one is stopped first.
        _moving?.Stop();
        // Row 3 lies at 3 * 158 = 474; GlideTo clamps this to what the list can scroll.
        _moving = StartRoutine(_scroll.GlideTo(row * (AchievementCell.CellHeight + Gap)));
    }
}
