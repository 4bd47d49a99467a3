using Tarvimex.Game.App;
using Tarvimex.Game.Competition.Statistics;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Progression.Inventory;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Game.Progression.Books;

/// <summary>The player's book: inventory, skills and statistics. Its getters are for the tutorial, which points at them.</summary>
public sealed class BookController : MenuWindow
{
    public const string TemplateName = "Book Window";

    private const int SkillsTab = 1;
    private const float SettlingSeconds = 0.2f;

    private readonly WindowFrame _frame;
    private readonly WindowHeader _header;
    private readonly InventoryLogicHandler _inventory;
    private readonly SkillsLogicHandler _skills;
    private readonly LazyPanel _statistics;
    private readonly Node[] _tabContents;
    private bool _saveOrsel;

    private BookController(WindowFrame frame, WindowHeader header, MainSceneController main)
        : base(frame)
    {
        (_frame, _header) = (frame, header);
        var inventoryView = new InventoryView();
        _inventory = inventoryView.Attach(new InventoryLogicHandler(inventoryView, main));
        _skills = new SkillsLogicHandler(main, header.Tabs[SkillsTab].Badge);
        // The skills stay built, as their badge counts the points to spend while another tab is shown.
        _statistics = new LazyPanel(() => new StatisticsLogicHandler()).Stretched();
        _tabContents = [inventoryView, _skills, _statistics];
        frame.Content.Containing(_tabContents);
        header.OnTabChanged += ShowTab;
        ShowTab(0);
    }

    protected override Character[] KeptCharacters => _saveOrsel ? [Character.Orsel] : [];

    public static Node Build()
    {
        var main = MainSceneController.Current ?? throw new InvalidOperationException("The book opens only over the main scene.");
        var header = new WindowHeader("bookInventory", "bookSkills", "bookStatistics");
        var frame = Ui.Window(header, 1560, 860).At(0, -14);
        return Ui.Layer(frame).Tagged(TemplateName).With(new BookController(frame, header, main));
    }

    public Button GetConsumableTabButton() => _inventory.GetConsumableTabButton();

    public Button GetSkillsTab() => _header.Tabs[SkillsTab];

    /// <summary>The first skill's row.</summary>
    public SkillPanel GetSkillPanel() => _skills.GetHealthBar();

    public Button GetSkillPlus() => GetSkillPanel().GetPlus();

    public Button GetSkillUpgrade() => GetSkillPanel().GetUpgrade();

    public Button GetSkillConfirm() => GetSkillPanel().GetConfirm();

    public Node GetExpBar() => _skills.GetExpBar();

    public void DeactivateExpBar() => _skills.DeactivateExpBar();

    public void ActivateExpBar() => _skills.ActivateExpBar();

    public Button GetExitButton() => _frame.CloseButton;

    /// <summary>Keeps the tutor's pictures loaded when the book closes.</summary>
    public void SaveOrsel() => _saveOrsel = true;

    protected override void OnStarted()
    {
        Analytics.Report("MainBookOpen", ("Shake", GameController.Instance.MyPlayerContext.CountAvailableSkillPoints() > 0));
        StartRoutine(PrepareTabs());
    }

    protected override void OnClosing() => _inventory.Exit();

    // Once the window has popped in, the tabs not chosen get ready to show at once, in what frames leave of their time.
    private IEnumerator<Wait> PrepareTabs()
    {
        do
            yield return Wait.NextFrame;
        while (_frame.Scale != Vector2.One);

        // Its pictures are made for the size that it has settled at.
        yield return Wait.Seconds(SettlingSeconds);
        Application.Current.State<FrameBudget>().Run(TabPreparations(), Node);
    }

    // The statistics' tiles in view are made once a step has laid the statistics out.
    private IEnumerable<WorkLeft> TabPreparations()
    {
        if (!_statistics.IsShown && _statistics.Build() is StatisticsLogicHandler statistics)
        {
            yield return WorkLeft.NextFrame;
            statistics.MakeTilesInView();
            yield return WorkLeft.NextFrame;
        }

        foreach (var content in _tabContents)
            Stage.Current.Prepare(content);
    }

    private void ShowTab(int shown)
    {
        foreach (var (index, content) in _tabContents.Index())
            (content.Active, _header.Tabs[index].Interactable) = (index == shown, index != shown);
    }
}
