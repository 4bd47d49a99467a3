using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Requests;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Shop;

/// <summary>The shop scene: its pages under the player's gold and gems.</summary>
public sealed class ShopSceneController : Node, ITopBar
{
    private const float CounterY = -Theme.Margin - 14;

    private readonly GameController _game = GameController.Instance;
    private readonly Image _background = Ui.Backdrop(null);
    private readonly Node _placeForWindows = Ui.Layer();

    private ShopSceneController()
    {
        InputHandler = new ShopInputHandler(this);
        Gold.Clicked += InputHandler.GemsMenu;
        Gems.Clicked += InputHandler.GemsMenu;
        // Other players' requests stay in front of the windows, to be answered there.
        this.Stretched().Containing(_background, Gold, Gems, InputHandler, new BackPanelExitResolver(), _placeForWindows, new AskNotificationsUICanvas());
    }

    public ShopInputHandler InputHandler { get; }

    public IEnumerable<Node> TopBarItems => [Gold, Gems];

    public MoneyCounter Gold { get; } = new MoneyCounter("goldGlow", 232).At(Anchor.TopRight, -Theme.Margin - 214, CounterY);

    public MoneyCounter Gems { get; } = new MoneyCounter("gemGlow", 196).At(Anchor.TopRight, -Theme.Margin, CounterY);

    private MyPlayerContext Player => _game.MyPlayerContext;

    public static Node Build() => new ShopSceneController().With(new AdsController());

    /// <summary>Builds a window of <see cref="WindowTemplates"/> over the shop, without opening it.</summary>
    public Node CreateWindow(string resourceName) =>
        _placeForWindows.Add(WindowTemplates.Instance[resourceName]().Named(resourceName));

    /// <summary>What every purchase ends with: the counters count to the new balances, or a lack of money is explained.</summary>
    /// <param name="payWithGems">Repeats a purchase whose price is in gold.</param>
    /// <param name="offersGemsPage">A lack of gems offers the way to the gems page.</param>
    public Action<JSTP.Error?> Purchase(Action? bought = null, Action? payWithGems = null, bool offersGemsPage = false) => error =>
    {
        if (IsDestroyed)
            return;

        if (error is not null)
        {
            ShortOfMoney.Explain(error, payWithGems, offersGemsPage ? InputHandler.GoToGemsPage : null);
            return;
        }

        UpdateGems();
        UpdateGold();
        bought?.Invoke();
        InputHandler.PrepareHiddenPages();
    };

    protected override void OnStarted()
    {
        ReadyPanelUICanvas.AddToScene();
        (Gems.Amount, Gold.Amount) = (Player.Gems, Player.Gold);
        if (Player.StrongCategories is [var category, ..])
            _background.Sprite = AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.BackgroundsData, category);
        if (_game.SearchComponent.IsSearching())
            StartRoutine(SilentCount());

        if (_game.ShopTypeToOpen == ShopType.Gems)
            InputHandler.GemsMenu();
        else if (_game.ShopTypeToOpen == ShopType.Energy)
            InputHandler.EnergyMenu();
        InputHandler.PrepareHiddenPages();
        AssetsLoader.Instance.UnloadCharacters();
    }

    private void UpdateGems() => Gems.CountTo(Player.Gems);

    // One jingle serves both counters.
    private void UpdateGold() => Gold.Count(Gold.Amount, Player.Gold);

    // Keeps the main scene's search timer going while that scene is away.
    private IEnumerator<Wait> SilentCount()
    {
        while (true)
        {
            _game.SearchComponent.SilentCounter++;
            yield return Wait.Seconds(1);
        }
    }
}
