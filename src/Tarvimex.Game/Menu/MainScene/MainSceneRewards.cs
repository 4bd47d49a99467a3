using Tarvimex.Game.App;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Player;
using Tarvimex.Game.Progression.Clouds;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>Shows what the player has earned since the main scene last did: experience, a new level and gold, each once.</summary>
public sealed class MainSceneRewards(MainSceneView view, Action refillPlayerPanel)
{
    private readonly GameController _game = GameController.Instance;
    private bool _isExpCloudUnderWay;

    private MyPlayerContext Player => _game.MyPlayerContext;

    private float ExpFraction => (float)Player.CurrentExp / Player.ExpForNextLevel;

    public void ShowLevel()
    {
        view.BookSlot.Level = Player.Level;
        view.BookSlot.SetExpLevel(ExpFraction);
    }

    public void CheckAnimations()
    {
        CheckPlayerExpReward();
        CheckNewLevel();
        CheckBookAnimation();
        CheckPlayerGoldReward();

        // The first scroll that was studied is the first thing worth being called back for.
        if (_game.FightComponent.FightType == FightType.Orsel && !_game.PushNotificationComponent.IsWanted)
            _game.PushNotificationComponent.Init();
    }

    public void CheckPlayerExpReward()
    {
        var fight = _game.FightComponent;
        if (!fight.HaveExpReward)
            return;

        (fight.HaveExpReward, _isExpCloudUnderWay) = (false, true);
        var (start, end) = GetExpValuesForBookAnimation(fight.ExpReward);
        view.BookSlot.SetExpLevel(start);
        view.RewardsCloud.LaunchRewardCloud(CloudTypes.Exp, Landed, 0, fight.ExpReward);

        void Landed()
        {
            _isExpCloudUnderWay = false;
            view.BookSlot.ShowBookExpAnimation(start, end);
        }
    }

    public void CheckNewLevel()
    {
        if (!_game.IsLevelUp)
            return;

        view.BookSlot.Level = Player.Level - 1;
        if (!_isExpCloudUnderWay)
            view.BookSlot.SetExpLevel(1);
        RunLevelUpAnimation(Player.Level);
    }

    /// <summary>The book shakes while there are skill points to spend.</summary>
    public void CheckBookAnimation()
    {
        if (Player.CountAvailableSkillPoints() > 0)
            view.BookSlot.Book.StartAnimation();
        else
            view.BookSlot.Book.StopAnimation();
    }

    public void CheckPlayerGoldReward()
    {
        var fight = _game.FightComponent;
        if (!fight.HaveGoldReward)
            return;

        fight.HaveGoldReward = false;
        view.Gold.Amount = Player.Gold - fight.GoldReward;
        view.RewardsCloud.LaunchRewardCloud(CloudTypes.Gold, null, 0, fight.GoldReward);
    }

    /// <summary>How full the gauge was before that reward and is after it; a level-up ends with the old level's gauge full.</summary>
    public (float Start, float End) GetExpValuesForBookAnimation(int expReward)
    {
        if (!_game.IsLevelUp)
            return ((float)(Player.CurrentExp - expReward) / Player.ExpForNextLevel, ExpFraction);

        var settings = Application.Current.Settings;
        var prevMaxExp = settings.GetInt(CommonPlayerContext.PrevMaxExpSetting);
        return (prevMaxExp == 0 ? 0 : (float)settings.GetInt(CommonPlayerContext.PrevExpSetting) / prevMaxExp, 1);
    }

    private void RunLevelUpAnimation(int level)
    {
        // A level gained on this scene has not reached the panel yet.
        refillPlayerPanel();
        view.PlayerPanel.MinusOneHP();
        view.RewardsCloud.LaunchRewardCloud(CloudTypes.Book, Landed, level, 0);
        _game.EnergyComponent.Refill();
        _game.IsLevelUp = false;

        void Landed()
        {
            CheckBookAnimation();
            view.BookSlot.Bubble.ForceBubbleEffect(view.PlayerPanel.PlusOneHP);
            view.BookSlot.ShowBookExpAnimation(0, ExpFraction);
        }
    }
}
