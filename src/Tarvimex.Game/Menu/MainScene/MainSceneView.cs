using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Menu.MainScene.Decorations;
using Tarvimex.Game.Menu.Requests;
using Tarvimex.Game.Menu.Search;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Player.Gauge;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Game.Progression.Books;
using Tarvimex.Game.Progression.Clouds;
using Tarvimex.Game.Social.Chat;
using Tarvimex.Game.Social.Parties;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>Where everything on the main scene stands. Buttons have fixed places, so that one can be lifted out and put back.</summary>
public sealed class MainSceneView : Node, ITopBar
{
    private const float Margin = Theme.Margin;
    private const float TileStep = 194;
    private const float TileSize = 168;
    private const float ColumnHeight = (2 * TileStep) + TileSize;

    // The room that the player's panel and the book leave between them for a column of tiles.
    private const float ColumnTop = Margin + PlayerProgress.PanelHeight + 20;
    private const float ColumnBottom = Margin + BookSlot.SlotHeight + 16;

    // The book and the play button, and the party's distance from them.
    private const float ButtonWidth = 480;
    private const float PartyGap = 28;

    // Far enough from the right column that the bonus's turning rays keep off its tiles.
    private const float LetterX = -Margin - 236;

    // Between a column and the book or the play button where they stand side by side: more than between the tiles, so that
    // the large button stands apart from its neighbour rather than against it.
    private const float BesideGap = 48;

    // How fast the avatar steps up onto a request that comes, or onto its answers, as fast as the answers come out.
    private const float StepSpeed = 1200;

    private readonly Node[] _columns;

    // Where the book and the play button stand, which moves with the canvas: a tutorial may lift either out of its place, and
    // its stand-in follows the place as the control would.
    private readonly Node _bookPlace;
    private readonly Node _playPlace;
    private readonly PartyController _party = new();

    // How high the waiting requests reach, as the avatar follows it.
    private float _requestsReach;

    public MainSceneView()
    {
        // A reward pops up over the scene's middle, before the avatar, and flies across it to its counter.
        RewardsCloud = new RewardsCloud(Gems, Gold, BookSlot) { LiesOver = true };
        _bookPlace = new Node(BookSlot.Stretched()).Sized(ButtonWidth, BookSlot.SlotHeight).At(Anchor.BottomLeft);
        _playPlace = new Node(Play.Stretched(), SearchingCloud).Sized(ButtonWidth, BookSlot.SlotHeight).At(Anchor.BottomRight);
        _columns = [Column(Anchor.Left, Margin, Cups, Achievements, Chat), Column(Anchor.Right, -Margin, Shop, Academy, Battles)];
        Background.SapionPlace.Add(Sapion);
        Settings.Face.Add(SafeguardBadge);
        Academy.Face.Add(AcademyLights);
        BonusButton.Face.Add(BonusAnimation.Rays(186)).SendToBack();
        Swords = Battles.Icon.Add(new SwordsController(Battles.Bubble));
        Play.Label.FontSize = 72;
        Play.Label.Attach(new VertexJitter(Play, Play.Label));
        Background.BlurBehind(BackPanel);
        HelpButton = new TutorialButton(Settings).At(Anchor.Left, Margin + 260, 150);

        Hud = Ui.Layer(PlayerPanel, Boosters, Energy, Gold, Gems, Settings, _bookPlace, _playPlace, Letter, BonusButton)
            .Containing(_columns).Containing(Quest, HelpButton);
        Hud.Add(_party.AlongBottom(PartyMembersPanel.PanelHeight, above: Theme.Margin));
        Hud.Add(Daily).SendToBack();

        // The buttons and panels stand over the scene's picture, its scenery and the avatar, as they are made to; what lies
        // on the scene's windows is another matter.
        Hud.LiesOver = true;

        // A request may lie on what a window or the open chat gives to read, as a notice does, and on the chat's posts, but not
        // on what is tapped there besides.
        (Requests.LiesOver, Requests.LiesOverOnly) = (true, node => node.SelfAndAncestors().Any(step => step is ChatContent)
            || ((IsUnder(node, PlaceForWindows) || IsUnder(node, PlaceForChat)) && !node.SelfAndAncestors().Any(step => step is Button or InputField)));
        this.Stretched().Containing(Ui.Layer(Background, Hud), PlaceForChat, BackPanel, PlaceForWindows, TutorialLayer, Requests, RewardsCloud);
    }

    public MainBackground Background { get; } = new();

    public Sapion Sapion { get; } = new Sapion().Standing(Anchor.Center, 0, 0).Tagged("Sapion").Named("Sapion");

    /// <summary>The layer of the buttons and panels, between the background and the windows.</summary>
    public Node Hud { get; }

    public PlayerProgress PlayerPanel { get; } = new();

    public SkillBoosters Boosters { get; } =
        new SkillBoosters().At(Anchor.TopLeft, Margin + PlayerProgress.PanelWidth + 16, -Margin);

    public Energy Energy { get; } = new Energy().At(Anchor.TopRight, -Margin - 566, -Margin - 6);

    public MoneyCounter Gold { get; } = new MoneyCounter("goldGlow", 232).At(Anchor.TopRight, -Margin - 316, -Margin - 6);

    public MoneyCounter Gems { get; } = new MoneyCounter("gemGlow", 196).At(Anchor.TopRight, -Margin - 102, -Margin - 6);

    public RoundButton Settings { get; } = new RoundButton("mainSettings").At(Anchor.TopRight, -Margin, -Margin);

    public Badge SafeguardBadge { get; } = new Badge().CenteredAt(Anchor.TopRight, -6, -6);

    public CupsButton Cups { get; } = new();

    public TileButton Achievements { get; } = new("mainAwards", "mainAwards");

    public TileButton Chat { get; } = new("mainChat", "mainChat");

    public TileButton Shop { get; } = new("mainShop", "shop");

    public TileButton Academy { get; } = new("mainAcademy", "mainAcademy");

    public AcademyLights AcademyLights { get; } = new();

    public TileButton Battles { get; } = new(icon: null, "mainBattles");

    public SwordsController Swords { get; }

    public BookSlot BookSlot { get; } = new();

    public ActionButton Play { get; } = Ui.Button("mainPlay", Theme.Green);

    public DailyButtonController Daily { get; } = new DailyButtonController().At(Anchor.TopRight, -Margin, -Margin - 104);

    /// <summary>
    /// Stands where the play button does, a little larger, and no wider: what stands beside the play button, as the party,
    /// keeps clear of it.
    /// </summary>
    public SearchingCloud SearchingCloud { get; } =
        new SearchingCloud(cancellable: true).AlongBottom(SearchingCloud.CloudHeight, above: -4, sides: -6);

    /// <summary>Offers the rewards that wait for the player.</summary>
    public RoundButton Letter { get; } = new RoundButton("mainLetter", Theme.Dusk, 124).At(Anchor.Right, LetterX, 160).Hidden();

    /// <summary>Offers a bonus for a video, where the letter would be.</summary>
    public RoundButton BonusButton { get; } =
        new RoundButton("bonusGift", Theme.Dusk, 124) { GreysWhenDisabled = false }.At(Anchor.Right, LetterX, 160).Hidden();

    public QuestBanner Quest { get; } = new QuestBanner().At(Anchor.Bottom);

    public TutorialButton HelpButton { get; }

    public BackPanelExitResolver BackPanel { get; } = new();

    /// <summary>Under the windows, and under other players' requests, which are answered over the open chat.</summary>
    public Node PlaceForChat { get; } = Ui.Layer();

    public Node PlaceForWindows { get; } = Ui.Layer();

    public TutorialLayer TutorialLayer { get; } = new();

    public RewardsCloud RewardsCloud { get; }

    public IEnumerable<Node> TopBarItems => [PlayerPanel, Boosters, Energy, Gold, Gems, Settings, Daily];

    /// <summary>
    /// Other players' requests, which rise from the gap between the book and the play button, clear of the tiles; the avatar
    /// steps up onto them. They stay in front of the windows and the open chat, so that one that comes while the player reads
    /// is seen and answered there.
    /// </summary>
    public AskNotificationsUICanvas Requests { get; } = new(stacksUp: true);

    // A canvas too low for a column between the panel and the book is a wide one, with room at the sides: there the columns
    // reach down to the margin, and the book and the play button, with what hangs on them, step in beside them.
    protected override void Arrange()
    {
        // A centred column keeps its lowest tile clear of the searching cloud, which rises above the play button.
        var cloudRise = Margin + SearchingCloud.Y + SearchingCloud.Height + BesideGap - ColumnBottom;
        var beside = Height - ColumnTop - ColumnBottom < ColumnHeight + (2 * cloudRise);
        var (bottom, inset) = beside ? (Margin, TileSize + BesideGap) : (ColumnBottom, 0);

        // On a narrow canvas they give up width to the party and the newcomer's goal between them, as far as keeps the party's
        // texts readable.
        var between = Math.Max(PartyMembersPanel.NarrowestWidth, Quest.Width);
        var width = Math.Min(ButtonWidth, ((Width - between) / 2) - PartyGap - Margin - inset);
        (_bookPlace.Width, _playPlace.Width) = (width, width);
        _bookPlace.Position = new Vector2(Margin + inset, Margin);
        _playPlace.Position = new Vector2(-Margin - inset, Margin);
        _party.SizeDelta = _party.SizeDelta with { X = -2 * (Margin + inset + width + PartyGap) };
        Quest.Y = 24 + (_party.ShowsParty ? _party.Height : 0);
        var floor = Math.Max(
            _party.ShowsParty ? Margin + _party.Height + PartyGap : Margin,
            Quest.Active ? Quest.Y + Quest.Height + PartyGap : 0);
        var band = Width - (2 * (Margin + inset + width + PartyGap));
        var requests = PlaceRequests(band, floor);

        // The party's strip and the requests above it would hide the avatar's feet and legs: the avatar steps up onto them.
        var standing = Math.Max(
            _party.ShowsParty ? Margin + _party.Height + PartyGap : 0,
            _requestsReach > 0 && requests.Y == floor ? floor + _requestsReach + PartyGap : 0);
        if (standing > 0)
            Background.StandAbove(Rect.Min.Y + standing);
        foreach (var column in _columns)
        {
            column.Y = (bottom - ColumnTop) / 2;
            column.Scale = new Vector2(Math.Min(1, (Height - ColumnTop - bottom) / ColumnHeight));
        }
    }

    protected override void OnFrame()
    {
        var step = StepSpeed * Time.Delta;
        _requestsReach += Math.Clamp(Requests.Reach - _requestsReach, -step, step);
    }

    // The requests stay in front of a window or the open chat, and rise from their band, from a corner below it or from under
    // the top of the screen, wherever they cover least of the controls in use there: never the book or the play button, and
    // a window's buttons or the chat's field only where nothing else is left.
    private Vector2 PlaceRequests(float band, float floor)
    {
        var side = (Width / 2) - Margin - (Math.Min(AskNotificationView.PanelWidth, band) / 2);
        var high = Height - Margin - Requests.Reach;
        var place = Requests.LeastCovering(
            [new(0, floor), new(-side, floor), new(side, floor), new(0, high), new(-side, high), new(side, high)], InUse);
        Requests.At(Anchor.Bottom, place.X, place.Y).Sized(band, 0);
        return place;
    }

    private Node InUse => PlaceForWindows.Children.LastOrDefault(window => window.IsShown)
        ?? PlaceForChat.Children.SelectMany(chat => chat.Children).LastOrDefault(panel => panel.Active && panel.CatchesInput) ?? Hud;

    private static bool IsUnder(Node node, Node ancestor) => node.SelfAndAncestors().Contains(ancestor);

    private static Node Column(Vector2 side, float x, Node top, Node middle, Node bottom) =>
        new Node(top.At(0, TileStep), middle, bottom.At(0, -TileStep))
            .Sized(TileSize, ColumnHeight)
            .At(side, x, 0);
}
