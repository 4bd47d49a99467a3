/*
 * Shows a reward as icons beside one number and stays hidden until the first call of
 * SetOrselRewards. Each call picks the icons and runs the counter from the amount last shown to
 * the new one, counting gold if there is any and experience otherwise.
 */
namespace Tarvimex.Game.Rounds;

/// <summary>What the academy's question pays for a right answer. It counts down when a miss lowers the offer.</summary>
public sealed class OrselRewardsController : Shape
{
    private const float RewardsSpeed = 1.5f;

    private readonly Image _goldIcon = Ui.Icon("goldGlow", 46);
    private readonly Image _expIcon = Ui.Icon("expStar", 46);
    private readonly Label _rewardText = Ui.Label().Colored(Color.White).Fitted();
    private readonly Stack _row;
    private readonly TextCounterAnimation _counter;
    private (int Gold, int Exp) _shown;

    public OrselRewardsController()
        : base(Theme.Dusk, Round)
    {
        _row = Add(Ui.Row(10, _goldIcon, _expIcon, _rewardText).Padded(26).Fitted());
        _counter = Attach(new TextCounterAnimation(_rewardText, RewardsSpeed));
        (Height, Active) = (QuestionController.TabHeight, false);
    }

    public void SetOrselRewards(int goldReward, int expReward)
    {
        // The first offer has nothing to count from, so it starts at its own amount: 50 counts
        // from 50 to 50, and a later 30 from 50 to 30.
        var last = _shown == default ? (Gold: goldReward, Exp: expReward) : _shown;
        _shown = (goldReward, expReward);
        (Active, _goldIcon.Active, _expIcon.Active) = (true, goldReward != 0, expReward != 0 || goldReward == 0);
        if (goldReward != 0 && expReward == 0)
            Log.Info($"gemsRewars: {goldReward}");

        Log.Info("ChangingRewards");
        if (goldReward != 0)
            _counter.Count(last.Gold, goldReward);
        else
            _counter.Count(last.Exp, expReward);
    }

    /// <summary>
    /// Follows the row, which changes its width with the icons and the number.
    /// </summary>
    protected override void Arrange() => Width = _row.Width;
}
