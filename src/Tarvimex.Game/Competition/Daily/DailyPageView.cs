using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Competition.Daily;

/// <summary>The tournament's page: its patron and the player's standing beside the tops, over the subtitles and the button.</summary>
public sealed class DailyPageView : Node
{
    private const float FooterHeight = 116;
    private const float ButtonWidth = 440;
    private const float ColumnWidth = 240;
    private const float AttemptsHeight = 200;
    private const float Gap = 20;

    // The patron's picture reaches a little over the page's top edge, where its clear margin lies.
    private const float PatronHeight = 378;
    private const float PatronRise = 29;

    private readonly Image _sapionImage = new();
    private readonly Label _titile2 = Ui.Label(size: 36).Colored(Color.White).Aligned(Anchor.Left).AlongTop(50, 12, sides: 28);
    private readonly Label _titile3 = Ui.Label(size: Theme.SmallFont).Colored(Theme.Lilac).Aligned(Anchor.Left).AlongBottom(40, 14, 28);
    private readonly Node _running;

    public DailyPageView(Action skipCooldown)
    {
        // The offer to skip the wait slides up out of it over the tops' last rows.
        CooldownButton = new DailyCooldownButton(skipCooldown) { LiesOver = true }.Sized(ButtonWidth, FooterHeight).At(Anchor.BottomRight).Hidden();
        NoTournament = new DailyNoTournament(TopHolder);
        var subtitles = Ui.Panel(Theme.Ink).Stretched(right: ButtonWidth + Gap).Containing(_titile2, _titile3);
        _running = Ui.Layer(_sapionImage, Attempts, new Node(subtitles).AlongBottom(FooterHeight), BeginButton);
        this.Stretched().Containing(NoTournament, Ui.Layer(TopHolder, CooldownButton), _running);
    }

    public DailyBeginButton BeginButton { get; } =
        new DailyBeginButton().Sized(ButtonWidth, FooterHeight).At(Anchor.BottomRight).Hidden();

    public DailyCooldownButton CooldownButton { get; }

    private DailyAttemptsPanel Attempts { get; } =
        new DailyAttemptsPanel().Sized(ColumnWidth, AttemptsHeight).At(Anchor.BottomLeft, 0, FooterHeight + Gap);

    private DailyTopHolder TopHolder { get; } = new();

    private DailyNoTournament NoTournament { get; }

    /// <summary>All but the buttons.</summary>
    public void ShowRunning(DailyData daily)
    {
        (_running.Active, TopHolder.Active, NoTournament.Active) = (true, true, false);
        (_titile2.Text, _titile3.Text) = (daily.Title(1), daily.Title(2));
        _sapionImage.Sprite = AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.CharacterImagesData, $"char{(int)daily.Character}");
        Attempts.Init(daily.Player.PlayedRounds, daily.MaxRounds, daily.Player.Rating);
        TopHolder.Stretched(left: ColumnWidth + Gap, bottom: FooterHeight + Gap).Init(daily.PlayersTop, daily.ClansTop, maxSize: false);
    }

    public void ShowFinished(DailyData daily)
    {
        (_running.Active, CooldownButton.Active, NoTournament.Active) = (false, false, true);
        TopHolder.Stretched(top: DailyTopHolder.HeaderHeight).Init(daily.PlayersTop, daily.ClansTop, maxSize: true);
        NoTournament.Init(daily);
    }

    // The patron stands in its column above the attempts, as tall as the page leaves room for, and keeps the gap to the tops.
    protected override void Arrange()
    {
        var height = Math.Clamp(Height + PatronRise - (FooterHeight + Gap + AttemptsHeight), 0, PatronHeight);
        _sapionImage.Sized(ColumnWidth + Gap, height).CenteredAt(Anchor.TopLeft, ColumnWidth / 2, PatronRise - (height / 2));
    }
}
