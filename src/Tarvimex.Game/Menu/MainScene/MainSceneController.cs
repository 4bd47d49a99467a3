/*
 * Assembles the player's home scene and keeps it in step with the player model. Build makes the
 * view and hangs the controllers on it; when the scene starts, Setup fills the panels from
 * MyPlayerContext and then lets pending rewards, notices and the tutorial follow in a set order.
 * Later changes of money or skills go into the game first, and the view then reads the new values
 * back from there. Windows are built from named templates and go either into the view's window
 * layer or beside the scene as layers of their own.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Competition;
using Tarvimex.Game.Competition.CupsWindow;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Menu.Play;
using Tarvimex.Game.Menu.RateUs;
using Tarvimex.Game.Menu.Search;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Accounts;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Game.Progression.SideRewards;
using Tarvimex.Game.Social.Chat;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>The hub that the player returns to. It is built anew from the player model on every visit, and makes the windows.</summary>
public sealed class MainSceneController : Behaviour
{
    private readonly GameController _game = GameController.Instance;
    private readonly MainSceneBadges _badges;

    /// <summary>
    /// View is assigned first because the helpers below receive this object while it is still being
    /// built. InputHandler, Letters and Bonuses must not read the properties assigned after them in
    /// their constructors, since those are still null.
    /// </summary>
    private MainSceneController(MainSceneView view)
    {
        View = view;
        _badges = view.Attach(new MainSceneBadges(view));
        // A level-up refills the player panel through this callback before it takes one HP off for
        // the animation.
        Rewards = new MainSceneRewards(view, UpdatePlayerSkillsAndAttacks);
        TutorialController = view.Attach(new MainSceneTutorial(view));
        InputHandler = new InputHandler(this);
        Letters = new RewardsController(this);
        Bonuses = new BonusController(this, view.Attach(new AdsController()));
    }

    /// <summary>None while another scene is open.</summary>
    public static MainSceneController? Current => Stage.Current.Find<MainSceneController>();

    public MainSceneView View { get; }

    public InputHandler InputHandler { get; }

    public MainSceneTutorial TutorialController { get; }

    public MainSceneRewards Rewards { get; }

    public RewardsController Letters { get; }

    public BonusController Bonuses { get; }

    /// <summary>A bonus and its video are there, even if something keeps the button hidden for now.</summary>
    public bool BonusIsReadyToBeShown { get; set; }

    /// <summary>
    /// Read through the game on each use rather than kept, so a context that gets replaced is
    /// picked up.
    /// </summary>
    private MyPlayerContext Player => _game.MyPlayerContext;

    public static Node Build()
    {
        var view = new MainSceneView();
        var main = new MainSceneController(view);
        view.Attach(new AccountsMergeController(main));
        view.With(main).With(main.Letters).With(main.Bonuses).With(new CallToActionController(main));
        return view.With(new SearchMatchController(main)).With(new MainSceneNavigator(view));
    }

    /// <summary>Builds a window of <see cref="WindowTemplates"/> above the back panel, without opening it.</summary>
    public Node CreateWindow(string resourceName)
    {
        var layer = View.PlaceForWindows.Add(BuildTemplate(resourceName));
        // Only a template with a MenuWindow moves the chat; another one is still added to the
        // layer and returned.
        if (layer.Get<MenuWindow>() is { } window)
            View.PlaceForChat.Find<ChatView>()?.PlaceOver(window.Panel);
        return layer;
    }

    /// <summary>Builds a window as a layer of its own, over the whole scene and under its dialogs.</summary>
    public Node CreateCanvas(string resourceName)
    {
        var canvas = Node.Parent!.Add(BuildTemplate(resourceName));
        // Taking the dialog canvas's index puts the new layer into its slot. Without such a canvas
        // the layer keeps the index it got when added.
        canvas.SiblingIndex = UICanvas.Find()?.SiblingIndex ?? canvas.SiblingIndex;
        return canvas;
    }

    /// <summary>Builds a window, pops it in and gives its controller, which can be set up before its first frame.</summary>
    public T OpenWindow<T>(string resourceName, Action? opened = null) where T : MenuWindow
    {
        var window = CreateWindow(resourceName).Get<T>()
            ?? throw new InvalidOperationException($"\"{resourceName}\" has no {typeof(T).Name}.");
        // Open runs before the caller gets the window, so it cannot count on anything the caller
        // sets afterwards.
        window.Open(opened);
        return window;
    }

    public void UpdatePlayerSkillsAndAttacks()
    {
        // The maximum health fills both health arguments below, as no fight is going on here that
        // could have lowered it.
        var (health, attacks) = (Player.MaxHealth, _game.GetPlayerAttacks());
        View.PlayerPanel.SetPlayerProgress(
            Player.PlayerName, health, health, Player.SumSkills, Player.SkillsData, attacks, leftSide: true);
        View.PlayerPanel.SetFlag(Player.Flag);
        View.PlayerPanel.ShowPencil();
    }

    public void UpdatePlayerGemsWithAnimation() => View.Gems.CountTo(Player.Gems);

    public void UpdatePlayerGoldWithAnimation() => View.Gold.CountTo(Player.Gold);

    /// <summary>Takes whichever of the balances an answer carries, and counts to them.</summary>
    public void ReceiveMoney(JsonObject changed)
    {
        // An answer carries new totals, not differences, and a missing key leaves that balance
        // alone: {"gold": 300} sets gold to 300 and does not touch the gems.
        if (changed.Has("gems"))
        {
            // The total is stored before the animation starts, because the counter takes its
            // target from the player context.
            _game.SetGems(changed["gems"].Int());
            UpdatePlayerGemsWithAnimation();
        }

        if (changed.Has("gold"))
        {
            _game.SetGold(changed["gold"].Int());
            UpdatePlayerGoldWithAnimation();
        }
    }

    public void CheckAchievementsNotification() => _badges.CheckAchievements();

    public void CheckStudiesNotification() => _badges.CheckStudies();

    /// <summary>Shows the clan form in the cups window, and closes the other windows, which could be lying over it.</summary>
    public void EditMyClan()
    {
        // The cups window has to be among the children before the loop looks for it.
        InputHandler.ShowCups();
        // Copied to a list first, since closing a window may change the children being walked. A
        // child without a MenuWindow gives null and is skipped.
        foreach (var window in View.PlaceForWindows.Children.Select(node => node.Get<MenuWindow>()).ToList())
        {
            if (window is CupsWindowController cups)
                cups.EditMyClan();
            else
                window?.Close();
        }
    }

    public void CheckTutorial() => TutorialController.SetTutorialProgress();

    public void GoBuyGems() => InputHandler.GoShoppingGems();

    protected override void OnCreated()
    {
        // Both publishers are reached through static instances and can outlive this scene. Each
        // subscription therefore needs its match in OnDestroyed, or a destroyed scene would still
        // be called.
        _game.SkillBoostersComponent.UnboostSkillEvent += UpdatePlayerSkillsAndAttacks;
        ConnectionController.Instance.UpdatePlayerContext += ShowNewNotices;
    }

    protected override void OnDestroyed()
    {
        _game.SkillBoostersComponent.UnboostSkillEvent -= UpdatePlayerSkillsAndAttacks;
        ConnectionController.Instance.UpdatePlayerContext -= ShowNewNotices;
    }

    protected override void OnStarted()
    {
        // With no strong categories this passes the type's default value instead of failing.
        View.Background.SetBackground(Player.StrongCategories.FirstOrDefault(), Player.Snow);
        View.Sapion.SetSapion(Player.Equipped, (Character)Player.SapionIndex);
        View.Sapion.EnableInteraction();
        ReadyPanelUICanvas.AddToScene();
        FightPoster.PrepareFigures(Node);
        Setup();
    }

    /// <summary>
    /// The table yields a factory, which the empty parentheses run; the node is then named after
    /// its template.
    /// </summary>
    private static Node BuildTemplate(string name) => WindowTemplates.Instance[name]().Named(name);

    private void Setup()
    {
        UpdatePlayerSkillsAndAttacks();
        // The level, gauge and balances first show their final values. CheckAnimations later sets
        // them back to where they stood before a reward and plays the gain.
        Rewards.ShowLevel();
        (View.Gems.Amount, View.Gold.Amount) = (Player.Gems, Player.Gold);
        View.Cups.Cup.Init(Player.League);
        View.Cups.CupStand.Init(Player.CupsNumber);

        // Any old league but Default marks a promotion not yet shown. It is kept in a local
        // because UpdatePlayerLeague resets the field.
        var isPromoted = Player.OldLeague != League.Default;
        if (isPromoted)
            UpdatePlayerLeague();
        // Rewards wait until the promotion has played; without one the delay is 0.
        After(isPromoted ? CupsButton.PromotionSeconds : 0, Rewards.CheckAnimations);

        _game.ActivateSocials();
        // Later dialogs lie over earlier ones, so of these notices the player meets the news first
        // and the infinite energy day last.
        MainSceneNotices.ShowInfinityEnergyDay(Player);
        MainSceneNotices.ShowServerMessage(Player);
        MainSceneNotices.ShowEnergyGivenBack(Player);
        CheckReview();
        MainSceneNotices.ShowWhatsNew(Player);
        TutorialController.CheckHelpButton();
        CheckTutorial();
        AssetsLoader.Instance.UnloadCharacters(Character.Orsel);
    }

    // The game parsed the context first, having heard it since its start.
    private void ShowNewNotices(JsonArray context) => MainSceneNotices.ShowEnergyGivenBack(Player);

    private void CheckReview()
    {
        if (Player.ShowReview != 1)
            return;

        // Cleared before the window opens, so the next visit does not ask again.
        Player.ShowReview = 0;
        OpenWindow<RateUsWindowController>(RateUsWindowController.TemplateName);
    }

    private void UpdatePlayerLeague()
    {
        // The old league is needed for the animation, so it is reset only afterwards.
        View.Cups.ShowPromotion(Player.OldLeague, Player.League);
        Player.OldLeague = League.Default;
    }
}
