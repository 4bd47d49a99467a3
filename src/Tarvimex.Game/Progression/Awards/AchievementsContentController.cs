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
    private readonly AchievementCell[] _achievementCells;
    private readonly ScrollView _scroll;
    private Routine? _moving;

    public AchievementsContentController()
    {
        _achievementCells = [.. Enum.GetValues<Achievements>().Take(AchievementsInfo.Achievements.Length).Select(NewCell)];
        _scroll = Ui.Scroll(Ui.Column(Gap, _achievementCells).Fitted()).Stretched(top: SummaryHeight + Gap);
        this.Stretched().Containing(Ui.Row(12, Ui.Icon("awardStar", 52), _summaryText).AlongTop(SummaryHeight, below: -6), _scroll);
    }

    public static int CountTotalAchievements() => AchievementsInfo.Achievements.Sum(achievement => achievement.Stars.Length);

    public void ChangeCells()
    {
        for (var i = 0; i < _achievementCells.Length; i++)
            _achievementCells[i].ResetCell(_playerContext.Stars[i], _playerContext.FreshStars[i], _playerContext.Progress[i]);

        _summaryText.Text = $"{_playerContext.Stars.Sum()} / {CountTotalAchievements()}";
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
            _playerContext.ParseAchievements(answer["achievements"].RequiredObject());
            Payout.Take(answer);
            if (!IsDestroyed)
                ChangeCells();
        });
    }

    protected override void OnStarted()
    {
        ForceLayout();
        ChangeCells();
    }

    private AchievementCell NewCell(Achievements achievement)
    {
        var cell = new AchievementCell(achievement).AlongTop(AchievementCell.CellHeight);
        cell.GetRewardButton.Clicked += () => CollectReward((int)achievement);
        return cell;
    }

    private void MoveToNext(int row)
    {
        _moving?.Stop();
        _moving = StartRoutine(_scroll.GlideTo(row * (AchievementCell.CellHeight + Gap)));
    }
}
