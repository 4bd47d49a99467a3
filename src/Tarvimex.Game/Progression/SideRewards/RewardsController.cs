using Tarvimex.Game.App;
using Tarvimex.Game.Menu.MainScene;

namespace Tarvimex.Game.Progression.SideRewards;

/// <summary>The main scene's letter button, which offers the waiting rewards one by one.</summary>
public sealed class RewardsController(MainSceneController main) : Behaviour
{
    /// <summary>The reward that the letter offers; none while it is hidden.</summary>
    public Reward? CurrentReward { get; private set; }

    public void CheckForRewards()
    {
        CurrentReward = GameController.Instance.MyPlayerContext.Rewards.FirstOrDefault();
        main.View.Letter.Active = CurrentReward is not null;
        main.View.Letter.RemoveAllListeners();
        main.View.Letter.Clicked += () => CurrentReward?.CreateRewardWindow();

        // The letter and the bonus button share a place, and the letter goes first.
        if (CurrentReward is not null)
            main.View.BonusButton.Active = false;
        else if (main.BonusIsReadyToBeShown)
            main.Bonuses.CheckAd();
    }

    public void RewardReceived()
    {
        main.UpdatePlayerGemsWithAnimation();
        CheckForRewards();
    }

    protected override void OnStarted() => CheckForRewards();
}
