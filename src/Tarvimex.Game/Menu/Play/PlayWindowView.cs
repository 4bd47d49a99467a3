namespace Tarvimex.Game.Menu.Play;

/// <summary>The kinds of fight in a column, and a bridge from the chosen one to the frame that holds its page.</summary>
public sealed class PlayWindowView : Node
{
    private const float Rim = 20;
    private const float ColumnWidth = 300;
    private const float TabsHeight = 96;
    private const float ButtonStep = 250;

    // The tabs end short of the info button, which stands short of the cross on the corner, or of the cross stepped in on it.
    private const float TabsSides = 100;
    private const float TabsShift = -56;
    private const float InfoRight = -60;

    public PlayWindowView()
    {
        CatchesInput = true;
        Attach(new CanvasFit());
        MatchTypeButtons =
        [
            new MatchTypeButton("playDuel", "duel").CenteredAt(Anchor.Left, Rim + (ColumnWidth / 2), ButtonStep),
            new MatchTypeButton("playGroup", "groups").CenteredAt(Anchor.Left, Rim + (ColumnWidth / 2), 0),
            new MatchTypeButton("playDaily", "daily").CenteredAt(Anchor.Left, Rim + (ColumnWidth / 2), -ButtonStep),
        ];
        ContentsBackground.Containing(new Node(Picture) { Clips = true, ClipRadius = Theme.Radius }.Stretched(), Contents);
        Tabs.AlongTop(TabsHeight - 16, below: 17, sides: TabsSides).X = TabsShift;
        ContentsHolder.Containing(Tabs, ContentsBackground, Info);
        var inside = Ui.Layer(Bridge, ContentsHolder).Containing(MatchTypeButtons).Stretched(bottom: Theme.Lip);
        this.Sized(1520, 870).Containing(Ui.Card(Theme.Night).Stretched(), inside, CloseButton);
    }

    public IReadOnlyList<MatchTypeButton> MatchTypeButtons { get; }

    public Shape Bridge { get; } = Ui.Panel(Color.Clear, 48).Sized(ColumnWidth + 100, ButtonStep).At(Anchor.Left, Rim, 0);

    public Shape ContentsHolder { get; } = Ui.Panel(Color.Clear, Theme.LargeRadius).Stretched(Rim + ColumnWidth, Rim, Rim, Rim);

    public Shape ContentsBackground { get; } = Ui.Panel(Color.Clear).Stretched(16, TabsHeight, 16, 16);

    /// <summary>Covers the page behind the daily tournament, dimmed so that what stands on it reads.</summary>
    public Image Picture { get; } = Ui.Backdrop(null).Colored(Theme.Muted).Hidden();

    /// <summary>The page less its margins: 1100 by 660.</summary>
    public Node Contents { get; } = new Node().Inset(24);

    public PlayContentTabsController Tabs { get; } = new();

    public RoundButton Info { get; } = new RoundButton("info", Theme.Night, 64).At(Anchor.TopRight, InfoRight, -14);

    public RoundButton CloseButton { get; } = RoundButton.Close();

    protected override void Arrange()
    {
        var room = CloseButton.Get<CornerCross>()!.SteppedIn ? CornerCross.Room - Rim + InfoRight : 0;
        Info.X = InfoRight - room;
        (Tabs.SizeDelta, Tabs.X) = (Tabs.SizeDelta with { X = (-2 * TabsSides) - room }, TabsShift - (room / 2));
    }
}
