/*
 * Lists the roadmap's steps in a scrolling column and keeps them and the notification badge in
 * line with the player's progress. The player's RoadmapStep is an index into the table, and one
 * PathStep is built for each entry, so both share their indexes. On start the rows are filled and
 * the list glides to the current one. After a claim, the PathStep calls UpdatePathSteps, which
 * refreshes the rows and the badge.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Player;
using Tarvimex.Game.Progression.Awards;

namespace Tarvimex.Game.Progression.Roadmap;

/// <summary>The tab with the roadmap, whose steps are claimed in order.</summary>
public sealed class PathContentController : Node
{
    private const float ItemsGap = 14;

    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;
    private readonly Badge _notificationBadge;
    private readonly PathStep[] _pathSteps;
    private readonly ScrollView _scroll;

    public PathContentController(Badge notificationBadge)
    {
        _notificationBadge = notificationBadge;
        _pathSteps = [.. RoadMapInfo.BaseRoadMapSteps.Select(_ => new PathStep(this).AlongTop(PathStep.StepHeight))];
        _scroll = this.Stretched().Add(Ui.Scroll(Ui.Column(ItemsGap, _pathSteps).Fitted()));
    }

    /// <summary>A finished roadmap has the step 100, which is beyond the table.</summary>
    public static bool CanClaim(MyPlayerContext player) =>
        player.Level >= RoadMapInfo.BaseRoadMapSteps.ElementAtOrDefault(player.RoadmapStep)?.Level;

    public void UpdatePathSteps()
    {
        foreach (var (index, step) in RoadMapInfo.BaseRoadMapSteps.Index())
        {
            // With RoadmapStep 2, rows 0 and 1 are Active and passed, row 2 is Active and current,
            // and row 3 onwards is Inactive.
            var status = index > _player.RoadmapStep ? PathStepStatus.Inactive : PathStepStatus.Active;
            _pathSteps[index].SetPathStep(step, status, isCurrent: index == _player.RoadmapStep);
        }

        CheckNotificationBadge();
    }

    public void CheckNotificationBadge()
    {
        _notificationBadge.Show();
        _notificationBadge.Active = CanClaim(_player);
        MainSceneController.Current?.CheckAchievementsNotification();
    }

    protected override void OnStarted()
    {
        UpdatePathSteps();
        ForceLayout();
        // A finished roadmap has no current row, so there is nothing to glide to.
        if (_player.RoadmapStep < _pathSteps.Length)
            MoveToCurrentStep(_player.RoadmapStep);
    }

    /// <summary>
    /// Rows lie StepHeight plus ItemsGap apart, so step 3 starts at 3 * (150 + 14) = 492. The
    /// column must be built with the same two values.
    /// </summary>
    private void MoveToCurrentStep(int step) => StartRoutine(_scroll.GlideTo(step * (PathStep.StepHeight + ItemsGap)));
}
