namespace Tarvimex.Game.Progression.Inventory;

/// <summary>The book's first page: the avatar on the left, and the storage over the selection's details on the right.</summary>
public sealed class InventoryView : Node
{
    private const float StageWidth = 548;
    private const float StorageLeft = StageWidth + 24;
    private const float TabsHeight = 60;
    private const float SapionScale = 0.7f;

    public InventoryView()
    {
        Grid = new InventoryGrid(() => DraggedItem is not null).AlongTop(InventoryGrid.GridHeight, below: TabsHeight);
        SapionPlace = OnTheFloor(new Node());
        SapionParts = OnTheFloor(new SapionPartButtons());
        SapionDropArea.Containing(Ui.Pill(Color.White.WithAlpha(0.45f)).Sized(470), SapionPlace, SapionParts);
        SapionDropArea.CatchesInput = true;

        var actions = Ui.Row(14, ChangeButton.Growing(), RebornButton.Growing(1.04f)).AlongBottom(88);
        var stage = new Node(SapionDropArea.Stretched(bottom: 104), actions).Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left);
        var details = Ui.Layer(Hint, ItemInfo, ConsumablePanel).Stretched(top: TabsHeight + InventoryGrid.GridHeight + 18);
        var storage = Ui.Layer(Heading.AlongTop(TabsHeight - 6), Tabs.AlongTop(TabsHeight + 1, sides: 50), Grid, details);
        Tabs.Containing(EquipmentTabButton, ConsumableTabButton);
        this.Stretched().Containing(stage.Sized(StageWidth, 0), storage.Stretched(left: StorageLeft));
    }

    public Shape SapionDropArea { get; } = Ui.Panel(Theme.Blue.Lighter(0.7f), Theme.LargeRadius);

    public Node SapionPlace { get; }

    public SapionPartButtons SapionParts { get; }

    public ActionButton ChangeButton { get; } = Ui.Button("changeSapion", Theme.Blue);

    public ActionButton RebornButton { get; } = Ui.Button("reborn", Theme.Dusk);

    /// <summary>Stands in for the tabs, which only a reborn player has.</summary>
    public Label Heading { get; } = Ui.Text("equipmentTab", 38);

    public Stack Tabs { get; } = Ui.Row(8);

    public WindowTab EquipmentTabButton { get; } = Tab("equipmentTab");

    public WindowTab ConsumableTabButton { get; } = Tab("consumablesTab");

    public InventoryGrid Grid { get; }

    /// <summary>Says what to do, or that there is nothing, until an info panel covers it.</summary>
    public Label Hint { get; } = Ui.Hint("equipmentHint");

    public ItemInfoPanel ItemInfo { get; } = new();

    public ConsumablePanel ConsumablePanel { get; } = new();

    /// <summary>The item that floats under the pointer, if any.</summary>
    public InventoryItem? DraggedItem { get; set; }

    protected override void Arrange() => Hint.Active = !ItemInfo.Active && !ConsumablePanel.Active;

    private static WindowTab Tab(string key) => new(key) { PageColor = Theme.Sand, IdleTextColor = Theme.Muted };

    private static T OnTheFloor<T>(T node) where T : Node => node.At(Anchor.Bottom, 0, 32).Set(n => n.Scale = new Vector2(SapionScale));
}
