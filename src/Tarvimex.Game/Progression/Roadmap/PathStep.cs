/*
 * Shows one roadmap step as passed, current or locked, and claims its reward. The owning
 * PathContentController calls SetPathStep with the table's entry and the row's state, and this
 * sets every part that depends on them, so a row can be refreshed at any time. A claim goes to the
 * server, whose answer moves the player's RoadmapStep on; the owner then refreshes all rows, since
 * the current one has changed.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Progression.Awards;

namespace Tarvimex.Game.Progression.Roadmap;

public enum PathStepStatus
{
    /// <summary>Passed or current.</summary>
    Active,

    Inactive,
}

/// <summary>One step of the roadmap: a level to reach and its reward.</summary>
public sealed class PathStep : Shape
{
    public const float StepHeight = 150;

    private readonly GameController _gc = GameController.Instance;
    private readonly PathContentController _pathContentController;
    // The number's line and the caption's, one above the other.
    private readonly Label _level = Ui.Label(size: Theme.TitleFont).Colored(Color.White).AlongTop(70, below: 4);
    private readonly Shape _levelPlate = Ui.Panel(Theme.Dusk).Sized(136, 120);
    private readonly Label _title = Ui.Label(size: 36).Aligned(Anchor.Left).AlongTop(48);
    private readonly Label _description = Ui.Paragraph(size: Theme.SmallFont).Colored(Theme.Muted).Aligned(Anchor.Left).Flowing();
    private readonly ProgressBar _expBar = new ProgressBar(Theme.Blue).Sized(220, 38);
    private readonly Stack _expHolder;
    private readonly RewardLabel _reward = new(Theme.HeadingFont);
    private readonly ActionButton _claimRewardButton = Ui.Button("claimReward", Theme.Green).Sized(220, 88);
    private readonly Image _padlock = Ui.Icon("padlock", 56);
    private readonly Shape _unavailablePanel = Ui.Panel(Theme.Paper.WithAlpha(0.2f)).Stretched();
    private readonly Shape _checkmark = Ui.Pill(Theme.Green).Sized(76).Containing(Ui.Icon("check", 48));

    public PathStep(PathContentController owner)
        : base(Theme.Sand, Theme.Radius)
    {
        _pathContentController = owner;
        _levelPlate.Containing(_level, Ui.Text("mainLevel", Theme.SmallestFont).Colored(Color.White).AlongBottom(34, above: 8));
        var words = Ui.Column(0, _title, _description.AlongTop(0)).Sized(0, StepHeight).Growing();
        var moreExp = new RoundButton("plus", Theme.Blue, 60).Named("moreExp").OnClick(MoreExp);
        _expHolder = Ui.Row(12, _expBar, moreExp).Fitted().Sized(0, 70);
        // The reward and the checkmark share one place, and SetPathStep shows exactly one of them.
        var prize = new Node(_reward.At(Anchor.Right), _checkmark.At(Anchor.Right)).Sized(170, 80);

        _claimRewardButton.Clicked += ClaimReward;
        Add(Ui.Row(24, _levelPlate, words, _expHolder, _claimRewardButton, _padlock, prize).Stretched(left: 18, right: 28));
        Add(_unavailablePanel);
    }

    /// <summary>
    /// The status alone does not tell a passed step from the current one, as both are Active;
    /// isCurrent decides between them.
    /// </summary>
    public void SetPathStep(RoadMapStep step, PathStepStatus status, bool isCurrent)
    {
        var playerLevel = _gc.MyPlayerContext.Level;
        var isPassed = status == PathStepStatus.Active && !isCurrent;

        // The bar's value is a fraction of the step's level, and the cast keeps the division from
        // being a whole-number one: level 3 of 4 gives 0.75 under the caption "3 / 4".
        _level.Text = step.Level.ToString();
        (_title.Text, _description.Text) = (step.Title.InCurrentLanguage(), step.Description.InCurrentLanguage());
        (_expBar.Value, _expBar.Caption.Text) = ((float)playerLevel / step.Level, $"{playerLevel} / {step.Level}");
        _reward.Show(step.Reward);

        Color = isCurrent ? Theme.Honey : Theme.Sand;
        _levelPlate.Color = isPassed ? Theme.Green : Theme.Dusk;
        // On the current step, a player of level 4 facing level 5 sees the bar without the claim
        // button; at level 5 both are shown.
        _claimRewardButton.Active = isCurrent && playerLevel >= step.Level;
        _expHolder.Active = isCurrent;
        _unavailablePanel.Active = _padlock.Active = status == PathStepStatus.Inactive;
        (_checkmark.Active, _reward.Active) = (isPassed, !isPassed);
    }

    /// <summary>
    /// The request names no step; the new one is read from the answer. On an error the player's
    /// progress stays as it was and the row is not refreshed.
    /// </summary>
    public void ClaimReward() => ConnectionController.Instance.GetRoadmapReward((args, error) =>
    {
        if (error is not null)
        {
            Log.Info($"Can't get roadmap reward: {error}");
            return;
        }

        var answer = args.At(0).RequiredObject();
        _gc.MyPlayerContext.RoadmapStep = answer["roadmapStep"].Int();
        Payout.Take(answer);
        // The answer may come after this row is gone. The step and the payout are recorded
        // regardless, and only the refresh is skipped.
        if (!IsDestroyed)
            _pathContentController.UpdatePathSteps();
    });

    private static void MoreExp() => InputHandler.GoShoppingEnergy();
}
