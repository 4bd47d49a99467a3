/*
 * Drives the main scene of a running game and compares what it shows with the model. Start opens a
 * journey at the main scene; a test then changes player, energy or fight data, and where the scene
 * must read these afresh it calls ComeBack to load it again. After that the test waits for texts
 * or nodes, taps, takes shots and checks the view.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Competition;
using Tarvimex.Game.Competition.Cups;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Game.Progression.Clouds;
using Tarvimex.Game.Progression.SideRewards;

namespace Tarvimex.Tests.Game.Menu;

/// <summary>Each test changes the model as a fight or the server would, and comes back to the main scene.</summary>
public sealed class MainSceneTests : IDisposable
{
    private Journey? _journey;
    /// <summary>
    /// Set by Start, which has to come first in each test: Player and ComeBack go through this
    /// field.
    /// </summary>
    private JourneyClient _game = null!;

    private MyPlayerContext Player => _game.Game.MyPlayerContext;

    /// <summary>
    /// Looked up at each use, because loading the scene again replaces its view; a view kept in a
    /// local would be the old one after ComeBack.
    /// </summary>
    private static MainSceneView View => MainSceneController.Current!.View;

    public void Dispose() => _journey?.Dispose();

    [Theory]
    [InlineData(CloudTypes.Gold, 640, 480)]
    [InlineData(CloudTypes.Gems, 2520, 1080)]
    public void ACloudLandsOnItsCounterAtAnyScale(CloudTypes type, int width, int height)
    {
        Start($"cloud of {type}", new() { Screen = (width, height) });
        var counter = type == CloudTypes.Gold ? View.Gold : View.Gems;
        (Player.Gold, Player.Gems) = (125, 125);
        var landed = false;
        View.RewardsCloud.LaunchRewardCloud(type, () => landed = true, 0, 33);
        var cloud = _game.WaitFor<CloudView>();
        _game.WaitFor("33");
        _game.Shot("cloud");

        var lastPlace = Vector2.Zero;
        _game.WaitUntil(() =>
        {
            // Keeps the last place seen before the landing callback ran, so what becomes of the
            // cloud afterwards does not matter.
            lastPlace = landed ? lastPlace : cloud.WorldPosition;
            return landed;
        });
        Assert.True(Vector2.Distance(lastPlace, counter.Glow.WorldPosition) < 45, $"{lastPlace}");
        // The model holds the full 125 from the start, so at landing the counter must stand at 125
        // - 33 = 92, and then count up to 125.
        Assert.Equal(92, counter.Amount);
        _game.Wait(1);
        _game.Shot("landed");
        Assert.Equal(125, counter.Amount);
    }

    [Fact]
    public void AfterAPromotionComeExperienceTheNewLevelAndGoldEachOnce()
    {
        Start("rewards");
        var (fight, energy) = (_game.Game.FightComponent, _game.Game.EnergyComponent);
        // The player panel must show less than this until the new level has come, and exactly this
        // afterwards.
        var health = Player.MaxHealth;
        (Player.CurrentExp, Player.ExpForNextLevel) = (75, 100);
        (Player.League, Player.Gold, energy.GamesRemaining) = (League.Student, 540, 1);
        // The old 75 of 100 is set before this, as the scene has to show the old level first. The
        // numbers fit together: 75 and a reward of 75 make 150, which fills the 100 and leaves 50
        // of the next 200.
        Player.ParseLevelInfo(new JsonObject { ["lvl"] = 2, ["expForNextLvl"] = 200, ["currentExp"] = 50 });
        (fight.HaveExpReward, fight.ExpReward, fight.HaveGoldReward, fight.GoldReward) = (true, 75, true, 40);
        ComeBack();

        _game.Wait(0.8);
        _game.Shot("promotion");
        Assert.True(_game.SeesKey("league1"));
        // The promotion comes alone: no reward cloud may be out while it shows.
        Assert.Empty(_game.Visible<CloudView>());

        _game.WaitFor("75");
        _game.Shot("experience");
        // Still the old level at 75 / 100, and the gold without its reward: 540 - 40 = 500.
        Assert.Equal((1, 0.75f, 500), (View.BookSlot.Level, View.BookSlot.ExpLevel, View.Gold.Amount));
        Assert.True(View.PlayerPanel.GetCurrentHealth() < health);
        Assert.Single(_game.Visible<CupView>());

        _game.WaitUntil(() => _game.Sounds.Contains("levelUp"));
        _game.Wait(1.1);
        _game.Shot("level");
        // The bar fills to the end at level 1 before the level number changes.
        Assert.Equal((1, 1f), (View.BookSlot.Level, View.BookSlot.ExpLevel));

        _game.WaitFor("40");
        _game.WaitFor("540");
        // Now the new level shows, with 50 / 200 = 0.25 of its bar.
        Assert.Equal((2, 0.25f, health), (View.BookSlot.Level, View.BookSlot.ExpLevel, View.PlayerPanel.GetCurrentHealth()));
        // One game remained before the return, so the energy must have been refilled by the time
        // the new level shows.
        Assert.Equal((5, 1f), (energy.GamesRemaining, View.Energy.Orb.Fill));

        // A second return without new rewards must show neither clouds nor the promotion again.
        ComeBack();
        _game.Wait(0.8);
        Assert.Empty(_game.Visible<CloudView>());
        Assert.False(_game.SeesKey("league1"));
    }

    [Fact]
    public void BadgesBoostersAndTheGaugeTellTheModel()
    {
        Start("badges");
        // Bonuses end by the server's clock, which is the local time plus this difference, in
        // milliseconds.
        var now = TimeGetter.SystemTime + ConnectionController.Instance.Timediff;
        var energy = _game.Game.EnergyComponent;
        (energy.Type, energy.GamesRemaining, energy.MaxGames) = (EnergyType.BLUE, 7, 10);
        // The first ends in 4,510 seconds, or 75:10, so the wait below meets 75:00 after about ten
        // seconds. The second ended 90 seconds ago and must read 00:00, not a negative time. The
        // third must get no booster at all.
        Player.ActiveBonuses = [new(1, 1, 5, now + 4_510_000), new(2, 4, 12, now - 90_000), new(3, 2, 7, now + 60_000)];
        Player.Rewards = [new UpdateReward(RewardType.Update, 5)];
        (Player.ClanSubscribers, Player.AchievementsNotificationNumber) = (2, 4);
        (Player.RoadmapStep, Player.Level, Player.Snow) = (100, 50, true);
        ComeBack();
        // Set after the scene is loaded, so the badge has to follow a change while shown: 9 and
        // the 2 clan subscribers make 11.
        Player.Subscribers = 9;
        _game.App.Stage.Resize(1024, 768);
        _game.WaitFor("75:00", seconds: 12);
        _game.Shot("all");

        Assert.Equal(("11", "4"), (View.Cups.Badge.Label.Text, View.Achievements.Badge.Label.Text));
        Assert.Equal(["+5", "75:00", "+12", "00:00"], _game.Visible<SkillBooster>().SelectMany(Texts));
        Assert.True(View.Letter.IsShown);

        // Below full with no timings from the server: the plain share, and no countdown.
        Assert.Equal(0.7f, View.Energy.Orb.Fill);
        Assert.Single(Texts(View.Energy));
    }

    [Fact]
    public void NoticesShowOnceWithTheLastOnTop()
    {
        Start("notices");
        (Player.InfinityEnergyDay, Player.ServerMessage, Player.ShowWhatsNew) = (true, "Back at noon", true);
        _game.Game.EnergyComponent.Type = EnergyType.INFINITE;
        ComeBack();
        _game.Shot("news");
        // The notices are closed from the top down: the news by its close button, the server's
        // message by OK, and the endless energy last.
        _game.TapNamed("close");
        _game.Tap("OK");
        _game.Wait(0.6);
        _game.Shot("endless energy");
        _game.TapKey("ok");

        ComeBack();
        // With endless energy a tap on the gauge must open no dialog box, and no earlier notice
        // may have come back.
        _game.TapNamed("energy");
        _game.Wait(0.5);
        Assert.Empty(_game.Visible<DialogBox>());
    }

    [Fact]
    public void TheBackPanelClosesWindowsFromTheTopAndGoesWithTheLast()
    {
        Start("windows");
        // Both names get the same bare window, since this test is about the stacking of windows
        // and not their content.
        WindowTemplates.Instance["Settings Window"] = WindowTemplates.Instance["Battles Window"] = PlainWindow.Build;
        var input = MainSceneController.Current!.InputHandler;
        input.ShowSettings();
        // Asking for settings twice must still give one window, as the list expected after the
        // first tap shows.
        input.ShowSettings();
        input.ShowBattlesLog();

        // What must be left after each tap: first the settings, as the battles window lay on top,
        // then nothing.
        foreach (var left in new[] { new[] { "Settings Window" }, [] })
        {
            _game.Wait(0.5);
            // While a window is open the back panel covers the play button, so this tap reaches
            // the panel and closes the top window.
            _game.TapAt(View.Play.WorldRect.Center);
            _game.Wait(0.5);
            Assert.Equal(left, View.PlaceForWindows.Children.Select(window => window.Name));
            Assert.Equal(left.Length > 0, View.BackPanel.IsShown);
        }

        input.ShowSettings();
        _game.TapNamed("close");
        // Closing a window by its own button must take the back panel away too, or the play button
        // would stay covered.
        _game.WaitUntil(() => _game.CanTap(View.Play));
    }

    private static IEnumerable<string> Texts(Node node) =>
        node.SelfAndDescendants().OfType<Label>().Where(label => label.IsShown).Select(label => label.Text);

    /// <summary>
    /// Call it once per test, before anything else; the name tells this journey from those of the
    /// other tests.
    /// </summary>
    private void Start(string name, JourneyOptions? options = null)
    {
        _journey = new Journey($"MainScene/{name}");
        _game = _journey.StartAtMainScene(options: options);
    }

    private void ComeBack()
    {
        // The old view is kept because the scene loaded is the one already open: being in the main
        // scene could hold before the reload has begun, so the old view must be destroyed as well.
        var old = View;
        SceneLoader.LoadScene(KVScene.MainScene);
        _game.WaitUntil(() => old.IsDestroyed && _game.IsIn(KVScene.MainScene));
    }

    /// <summary>
    /// The least that counts as a menu window: a frame in a layer, with this component on the
    /// layer.
    /// </summary>
    private sealed class PlainWindow(WindowFrame frame) : MenuWindow(frame)
    {
        public static Node Build()
        {
            var frame = Ui.Window("notification", 800, 500);
            return Ui.Layer(frame).With(new PlainWindow(frame));
        }
    }
}
