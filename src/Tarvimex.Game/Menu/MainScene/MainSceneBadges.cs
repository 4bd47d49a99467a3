/*
 * Fills the badges of the main scene's buttons from the player's state. OnCreated subscribes to
 * the changes, OnStarted sets each badge for the first time, and OnDestroyed unsubscribes.
 * Achievements have no event here, so CheckAchievements must be called again after they change,
 * and the shop's mark is read only at the start.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Player;
using Tarvimex.Game.Progression.Roadmap;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>Keeps the marks on the main scene's buttons in step with what waits behind them.</summary>
public sealed class MainSceneBadges(MainSceneView view) : Behaviour
{
    private readonly GameController _game = GameController.Instance;

    private MyPlayerContext Player => _game.MyPlayerContext;

    /// <summary>
    /// A claimable path reward adds one to the count: 3 achievements and a reward show 4.
    /// </summary>
    public void CheckAchievements() =>
        view.Achievements.Badge.SetCount(Player.AchievementsNotificationNumber + (PathContentController.CanClaim(Player) ? 1 : 0));

    public void CheckStudies()
    {
        view.Academy.Badge.SetCount(_game.StudyComponent.studiesNotificationNumber);
        view.AcademyLights.Show(_game.StudyComponent.studiesNotificationNumber);
    }

    protected override void OnCreated()
    {
        Player.SubscribersCounterChanged += SubscribersChangedHandler;
        Player.ClanSubscribersCounterChanged += SubscribersChangedHandler;
        _game.StudyComponent.StudiesRecounted += CheckStudies;
        _game.SafeguardChanged += UpdateSafeguardNotification;
    }

    protected override void OnStarted()
    {
        CheckAchievements();
        CheckStudies();
        SetSubscribersNotification();
        UpdateSafeguardNotification(_game.Safeguarded);
        if (_game.ShopData.ShopBadge)
            view.Shop.Badge.Show();
    }

    protected override void OnDestroyed()
    {
        // Each subscription in OnCreated needs its counterpart here, or the event would go on
        // reaching the badges of a destroyed scene.
        Player.SubscribersCounterChanged -= SubscribersChangedHandler;
        Player.ClanSubscribersCounterChanged -= SubscribersChangedHandler;
        _game.StudyComponent.StudiesRecounted -= CheckStudies;
        _game.SafeguardChanged -= UpdateSafeguardNotification;
    }

    /// <summary>
    /// The count passed in belongs to one of the two counters, while the badge shows their sum, so
    /// it is read afresh.
    /// </summary>
    private void SubscribersChangedHandler(int count) => SetSubscribersNotification();

    private void SetSubscribersNotification() => view.Cups.Badge.SetCount(Player.Subscribers + Player.ClanSubscribers);

    private void UpdateSafeguardNotification(bool guarded)
    {
        // Active is set last and so has the final word: the badge ends up hidden for a guarded
        // player.
        view.SafeguardBadge.Show();
        view.SafeguardBadge.Active = !guarded;
    }
}
