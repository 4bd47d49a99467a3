/*
 * Shows the previous top clans and a countdown, both set by SetUp from the server's reply. While
 * the banner is shown it listens to its own TimerEnded, so a countdown that runs out requests
 * fresh data, which starts the next countdown. Arrange fits the cup into whatever height the fixed
 * parts leave.
 */
using Tarvimex.Game.Network;
using Tarvimex.Game.Social;

namespace Tarvimex.Game.Competition.Cups;

/// <summary>Names last month's three best clans and counts down to the end of this month's championship.</summary>
public sealed class ChampionshipBanner : Shape
{
    private const int Champions = 3;
    private const float NameHeight = 46;

    // The cup shrinks, to nothing on the lowest banners, so that the title keeps clear of last month's box below it.
    private const float CupSide = 150;
    private const float SmallestCup = 64;
    private const float TitleHeight = 52;
    private const float TitleTop = 16;
    private const float BoxTop = 350;
    private const float Spacing = 8;

    // A label for each, so that one long name is cut without crowding the others.
    private readonly Label[] _previousMonthTop = [.. Enumerable.Range(0, Champions).Select(_ => NameLine())];
    private readonly Image _cup = Ui.Icon("clanCups", CupSide);
    private readonly Label _endsInText = Ui.Label(size: Theme.HeadingFont).Colored(Theme.Gold).AlongBottom(56, above: 22, sides: 20);
    private Routine? _timer;

    public ChampionshipBanner()
        : base(Theme.Night, Theme.Radius)
    {
        // Starts 136 above the bottom and is 350 - 136 = 214 tall, so its top edge is at BoxTop,
        // the height that the title column and Arrange reckon with.
        var champions = Ui.Panel(Theme.Ink, 20).AlongBottom(BoxTop - 136, above: 136, sides: 20).Containing(
            Caption("championshipPrevious").AlongTop(40, below: 14, sides: 8),
            Ui.Column(0, _previousMonthTop).Stretched(top: 50, bottom: 10));
        var title = Ui.Text("championshipTitle", 36).Colored(Color.White).AlongTop(TitleHeight);
        this.Containing(
            Ui.Column(Spacing, _cup, title).Stretched(20, TitleTop, 20, BoxTop + Spacing),
            champions,
            Caption("championshipEndsIn").AlongBottom(40, above: 78, sides: 20),
            _endsInText,
            new RoundButton("info", Theme.Dusk, 56).Named("topInfo").At(Anchor.TopRight, -16, -16).OnClick(TopBannerInfo));
    }

    public event Action? TimerEnded;

    public static void TopBannerInfo() => DialogBox.Create(Texts.Get("topInfo"), Texts.Get("topInfoDescription"));

    public void UpdateChampionshipInfo() => ConnectionController.Instance.GetChampionshipInfo(Reply.To("GetChampionshipInfo", result =>
    {
        var info = result.RequiredObject();
        SetUp(info["previousTop"].Texts(), (int)TimeGetter.GetTimeDiff(info["endsUpTime"].Long()));
    }));

    public void SetUp(IReadOnlyList<string> top, int endsInSeconds)
    {
        // Always fills the three lines: with one name given, the second and third show a dash, and
        // names past the third are ignored.
        foreach (var (index, line) in _previousMonthTop.Index())
            line.Text = $"{index + 1}) {top.ElementAtOrDefault(index) ?? "—"}";

        // Two countdowns would write to the same label, so the old one ends first. A reply that
        // comes while the banner is hidden still sets the names but starts no countdown.
        _timer?.Stop();
        if (IsShown)
            _timer = StartRoutine(DeadlineTimer.RunTimer(_endsInText, endsInSeconds, () => TimerEnded?.Invoke()));
    }

    /// <summary>
    /// Paired with OnHidden, so that showing the banner again does not leave two subscriptions and
    /// two requests for each expiry.
    /// </summary>
    protected override void OnShown() => TimerEnded += UpdateChampionshipInfo;

    protected override void Arrange()
    {
        // The fixed parts take 16 + 350 + 16 + 52 = 434. A height of 560 leaves a cup of 126, 584
        // or more gives the full 150, and below 498 the cup is hidden.
        var side = Math.Min(CupSide, Height - TitleTop - BoxTop - (2 * Spacing) - TitleHeight);
        _cup.Active = side >= SmallestCup;
        // Below a height of 434 the side is negative, and a size must not be.
        _cup.Size = new Vector2(Math.Max(side, 0));
    }

    protected override void OnHidden() => TimerEnded -= UpdateChampionshipInfo;

    private static Label Caption(string key) => Ui.Text(key, Theme.SmallestFont).Colored(Theme.Lilac);

    private static Label NameLine() =>
        Ui.Label(size: 32).Colored(Color.White).Aligned(Anchor.Left).Cut().AlongTop(NameHeight, sides: 24);
}
