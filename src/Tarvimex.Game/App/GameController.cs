using Tarvimex.Game.App.Crashes;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Fight.Daily;
using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Menu.Push;
using Tarvimex.Game.Menu.Requests;
using Tarvimex.Game.Menu.Search;
using Tarvimex.Game.Menu.Tutorials.FirstFight;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Linking;
using Tarvimex.Game.Player.Login;
using Tarvimex.Game.Player.SocialsLowLevel;
using Tarvimex.Game.Progression.Academy;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Game.Progression.Shop;
using Tarvimex.Game.Social.Chat;
using Tarvimex.Game.Social.Parties;

namespace Tarvimex.Game.App;

/// <summary>The root object. It lives for the whole run and owns the components that the rest of the game uses.</summary>
public sealed class GameController
{
    private readonly GameConfiguration _configuration;
    private readonly GetPlayerContextComponent _getPlayerContextComponent;
    private readonly LoadingComponent _loadingComponent;
    private readonly GameEntry _entry;
    private readonly PausePolicy _pausePolicy;
    private readonly UnreadableWorldNotice _unreadableWorld = new();

    /// <summary>The new object becomes the running application's <see cref="Instance"/>.</summary>
    public GameController(GameConfiguration configuration)
    {
        _configuration = configuration;
        Application.Current.Register(this);
        new UnwrittenFilesNotice().Listen(Application.Current);

        // Components subscribe to server events as they are made, so this is also the order in which they hear them.
        MyPlayerContext = new MyPlayerContext();
        FightComponent = new FightComponent();
        DailyFightComponent = new DailyFightComponent();
        StudyComponent = new StudyComponent();
        EnergyComponent = new EnergyComponent();
        ShopData = new ShopData();
        ExpComponent = new ExpComponent();
        FightTutorialComponent = new FightTutorialComponent(this);
        PartyComponent = new PartyComponent();
        AskNotificationComponent = new AskNotificationComponent();
        SearchComponent = new SearchComponent(this);
        SkillBoostersComponent = new SkillBoostersComponent();
        ActiveDailyComponent = new ActiveDailyComponent();
        WorldChat = new ChatComponent(ChatComponent.World, capacity: 100);
        ClanChat = new ChatComponent(ChatComponent.Clan, ChatComponent.Unlimited);
        AdsComponent = new AdsComponent(configuration.RewardedVideo);
        _getPlayerContextComponent = new GetPlayerContextComponent();
        _loadingComponent = new LoadingComponent(configuration);
        FightServerComponent = new FightServerComponent();
        LoginComponent = new LoginComponent();
        GooglePlayComponent = new GooglePlayComponent();
        GooglePlayComponent.AuthenticationStatusChanged += CheckSafeguard;
        FacebookComponent = new FacebookComponent();
        FacebookComponent.AuthenticationStatusChanged += CheckSafeguard;
        PushNotificationComponent = new PushNotificationComponent(configuration.Push);
        ConnectionComponent = new ConnectionComponent(ConnectionController.Instance);

        _entry = new GameEntry(this, _getPlayerContextComponent);
        _pausePolicy = new PausePolicy(this);

        var server = ConnectionController.Instance;
        server.OnRunMainEvent += _ => RunMainHandler();
        server.OnRebornEvent += _ => _getPlayerContextComponent.GetPlayerContext(this, RebornCharacter);
        server.UpdateGameContextEvent += UpdateGameContextHandler;
        server.UpdatePlayerContext += UpdatePlayerContextHandler;
        ServerNotices.Subscribe(this);
        MyPlayerContext.LevelUp += LevelUpHandler;
    }

    /// <summary>The game was minimised (true) or restored (false). Raised before anything is done about it.</summary>
    public event Action<bool>? OnApplicationPaused;

    /// <summary>Raised with the value of <see cref="Safeguarded"/>.</summary>
    public event Action<bool>? SafeguardChanged;

    public static GameController Instance => Application.Current.Get<GameController>();

    public bool DemoVersion => _configuration.DemoVersion;

    public bool Tutorial => _configuration.Tutorial;

    public string? StoreUrl => _configuration.StoreUrl;

    public string SupportMail => _configuration.SupportMail;

    public ConnectionConfigs ConnectionConfigs => _configuration.ConnectionConfigs;

    public ISurveyService Surveys => _configuration.Surveys;

    public ISocialNetwork SocialNetwork => _configuration.SocialNetwork;

    public IGamesService GamesService => _configuration.GamesService;

    public MyPlayerContext MyPlayerContext { get; }

    public FightComponent FightComponent { get; }

    public DailyFightComponent DailyFightComponent { get; }

    public StudyComponent StudyComponent { get; }

    public EnergyComponent EnergyComponent { get; }

    public ShopData ShopData { get; }

    public ExpComponent ExpComponent { get; }

    public FightTutorialComponent FightTutorialComponent { get; }

    public PartyComponent PartyComponent { get; }

    public AskNotificationComponent AskNotificationComponent { get; }

    public SearchComponent SearchComponent { get; }

    public SkillBoostersComponent SkillBoostersComponent { get; }

    public ActiveDailyComponent ActiveDailyComponent { get; }

    public ChatComponent WorldChat { get; }

    public ChatComponent ClanChat { get; }

    public AdsComponent AdsComponent { get; }

    public FightServerComponent FightServerComponent { get; }

    public LoginComponent LoginComponent { get; }

    public GooglePlayComponent GooglePlayComponent { get; }

    public FacebookComponent FacebookComponent { get; }

    public PushNotificationComponent PushNotificationComponent { get; }

    public ConnectionComponent ConnectionComponent { get; }

    /// <summary>What the link that opened the game carried, if anything.</summary>
    public JsonObject? DeepLinkInfo { get; private set; }

    public bool IsLoading => _loadingComponent.IsRunning;

    /// <summary>Set by whoever opens the shop.</summary>
    public ShopType ShopTypeToOpen { get; set; }

    /// <summary>The level has changed and the main scene has not shown it yet.</summary>
    public bool IsLevelUp { get; set; }

    /// <summary>The change of character that is under way is a rebirth.</summary>
    public bool IsReborning { get; set; }

    /// <summary>Tells the main scene that the player comes back from an academy question.</summary>
    public bool WasInAcademy { get; set; }

    /// <summary>The account is bound to an outside sign-in, through which it can be restored.</summary>
    public bool Safeguarded => FacebookComponent.IsLinked || GooglePlayComponent.IsLinked;

    public bool IsPaused => PauseState.Instance.IsPaused;

    /// <summary>Set while a video or an outside sign-in covers the game, so that this pause leaves the connection alone.</summary>
    public bool KeepConnectionOnPause
    {
        get => PauseState.Instance.KeepConnectionOnPause;
        set => PauseState.Instance.KeepConnectionOnPause = value;
    }

    /// <summary>Sets the game going. The host calls this once, and steps the application from then on.</summary>
    public void Start()
    {
        SetUp();
        TankStateSerializer.MoveTankStatesFileFromStreamingToPersistentPath();
        DeepLinkInfo = DeepLink.Read(_configuration.InvitationLink);
        StartLoading();
    }

    /// <summary>
    /// In place of <see cref="Start"/> when the local server cannot open the file that holds its world: the loading screen
    /// says so, and where, and offers to quit or to try again, which the host does with a server and a game made anew.
    /// </summary>
    public void StartWithoutWorld(string store, Action tryAgain) =>
        StartWithout("unopenableWorld", store, tryAgain);

    /// <summary>
    /// In place of <see cref="Start"/> when the disk that holds a folder of the game's or of its local server's is full, so
    /// that the folder or its first file cannot be made: as <see cref="StartWithoutWorld"/>, of the folder and its disk.
    /// </summary>
    public void StartWithoutRoom(string folder, Action tryAgain) =>
        StartWithout("diskFull", folder, tryAgain);

    /// <param name="key">The text, which the languages that <see cref="SetUp"/> loads hold.</param>
    private void StartWithout(string key, string path, Action tryAgain)
    {
        SetUp();
        SceneLoader.LoadScene<LoadingSceneController>(KVScene.Loading, _ => DialogBox.Create(
            Texts.Get("notification"),
            Texts.Format(key, Markup.Escape(path)),
            Prompt.Button("tryAgain", tryAgain),
            new DialogBoxButton(Texts.Get("quitGame"), Application.Current.Quit, DialogBoxButtonColor.Red),
            closeButton: false), waitForNewSceneToCompleteFade: true);
    }

    private void SetUp()
    {
        Application.Current.Log.OutputEnabled = Application.Current.Platform.IsDevelopmentBuild;
        Log.Info("GameController: Start");
        Application.Current.PauseChanged += ApplicationPause;
        ExceptionHandler.Instance.Listen();
        Stage.Current.Overlays.Add(new InteractionBlockerPanel().Stretched());
        Stage.Current.Root.Attach(new BackKey());
        Installation.SetUp(DemoVersion);
        LocalizationManager.Instance.LoadEachLanguage();
        LocalizationManager.Instance.RestoreLanguage();
    }

    public void StartLoading()
    {
        ForgetSession();
        Load();
    }

    /// <summary>Loads again on a new connection to the same servers, so that a fight that runs on them goes on.</summary>
    /// <remarks>As after a long pause, or once damaged art has been found and is to be installed again.</remarks>
    public void Reload()
    {
        ConnectionController.Instance.Disconnect();
        Load();
    }

    private void Load()
    {
        ConnectionComponent.DisableDisconnectHandling();
        ReconnectingBlocker.Instance.StopAnimation();
        _loadingComponent.Run(() =>
        {
            ConnectionComponent.EnableDisconnectHandling();
            _unreadableWorld.ThenRun(StartLogin);
        });
    }

    public void StartLogin() => _entry.StartLogin();

    public void StartRegistration() => _entry.StartRegistration();

    /// <summary>Fetches the player's context afresh and goes to the main scene, or to a new player's first fight.</summary>
    public void RunMainHandler() => _entry.RunMain();

    public void ChangeCharacter() => _entry.ChangeCharacter();

    public void RebornCharacter()
    {
        IsReborning = true;
        ChangeCharacter();
    }

    /// <summary>
    /// The local server began a new world in place of a store that it could not read, and kept that one as given. The player
    /// is told before the next sign-in: at the end of this loading, or of the reload that losing the old server leads to.
    /// </summary>
    public void TellUnreadableWorld(string keptAs) => _unreadableWorld.Untold = keptAs;

    public void OnAnotherDevice() => Prompt.Show("notification", "onAnotherDevice", "restart", StartLoading);

    public void CheckSafeguard() => SafeguardChanged?.Invoke(Safeguarded);

    /// <summary>For a bound account, signs in to the social network without a screen and refreshes the friends from there.</summary>
    public void ActivateSocials()
    {
        if (!FacebookComponent.IsLinked)
            return;

        FacebookComponent.LogInSilently(isSignedIn =>
        {
            if (isSignedIn)
                FacebookComponent.UpdateFriends();
        });
    }

    public int[] GetPlayerAttacks() => MyPlayerContext.Attacks;

    public void SetGems(int gems) => MyPlayerContext.Gems = gems;

    public void AddGems(int gems) => MyPlayerContext.Gems += gems;

    public void SetGold(int gold) => MyPlayerContext.Gold = gold;

    public void AddGold(int gold) => MyPlayerContext.Gold += gold;

    // Whatever ended the connection before this pass, what ran on its servers ends with it: they may be others now, as when
    // a second profile of the data folder has taken the local server over. Signing in again brings back what still stands.
    private void ForgetSession()
    {
        FightServerConnectionController.Instance.Disconnect();
        FightComponent.ForgetSession();
        SearchComponent.Forget();
        DailyFightComponent.ReturningFromDaily = false;
    }

    private void ApplicationPause(bool pause)
    {
        OnApplicationPaused?.Invoke(pause);
        _pausePolicy.Apply(pause);
    }

    private void UpdateGameContextHandler(JsonArray args) =>
        _getPlayerContextComponent.ParseContext(args.At(0).Object(), this, withCallback: false);

    private void UpdatePlayerContextHandler(JsonArray args) => MyPlayerContext.ParseMyContext(args.At(0).RequiredObject());

    private void LevelUpHandler(int level)
    {
        IsLevelUp = true;
        Analytics.Report("level_up", ("level", level));
        if (level is 5 or 21)
            Analytics.Report($"level_up_{level}");
    }
}
