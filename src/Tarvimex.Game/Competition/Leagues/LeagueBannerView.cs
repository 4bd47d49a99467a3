using Tarvimex.Game.Competition.Cups;

namespace Tarvimex.Game.Competition.Leagues;

/// <summary>One league under the bookmarks of all five: its range of cups or, for the top league, its seasons.</summary>
public sealed class LeagueBannerView : Shape
{
    private const float SeasonBelow = 286;
    private const float CountdownBelow = 322;
    private const float LineHeight = 52;
    private const float PreviousSeasonsTop = 16 + 212;
    private const float RangeTop = 44 + 88;
    private const float Gap = 10;

    // The trophy's picture, its rays, at its own scale.
    private const float TrophySize = 190;

    // It gives up at most this share of its height to a low banner.
    private const float MostGivenUp = 0.4f;

    private readonly LeagueBookmarks _bookmarks = new LeagueBookmarks().AlongTop(92, below: 14, sides: 14);
    private readonly CupView _cup = new();
    private readonly Image _glow = Ui.Icon("leagueRays", 190);
    private readonly Node _trophy;
    private readonly Label _leagueName = Ui.Label().Colored(Color.White);
    private readonly Label _currentSeasonName = Ui.Label(size: Theme.SmallestFont).Colored(Theme.Lilac).Cut();
    private readonly Label _timeLeft = Ui.Label(size: 38).Colored(Theme.Gold).Fitted();
    private readonly PreviousSeasons _previousSeasons = new PreviousSeasons().AlongBottom(212, above: 16, sides: 16);
    private readonly Label _cupsRange = Ui.Label(size: 40).Colored(Theme.Gold).Fitted();
    private readonly CupView _cupForRange = new() { Scale = new Vector2(0.5f) };
    private readonly Node _season;
    private readonly Node _range;
    private readonly Node _countdown;
    private (float CupBelow, float CupScale, float NameBelow) _title;
    private Action<League>? _onLeagueChanged;
    private Routine? _timer;

    public LeagueBannerView()
        : base(Theme.Night, Theme.Radius)
    {
        _trophy = new Node(_glow, _cup);
        _countdown = Ui.Row(8, Ui.Icon("seasonClock", 40), _timeLeft);
        _season = Ui.Layer(_currentSeasonName, _countdown, _previousSeasons).Hidden();
        _range = Ui.Pill(Theme.Ink).AlongBottom(88, above: 44, sides: 40).Hidden();
        _range.Add(Ui.Row(10, new Node(_cupForRange).Sized(56), _cupsRange).Stretched());
        _glow.Active = false;
        this.Containing(_trophy, _bookmarks, _leagueName, _season, _range);
        _bookmarks.Chosen += league => _onLeagueChanged?.Invoke(league);
    }

    public void Init(LeagueBannerModel model, Action<League> onLeagueChanged)
    {
        _onLeagueChanged = onLeagueChanged;
        _timer?.Stop();
        _cup.Init(model.League);
        _bookmarks.EnlargeBookmark(model.League);
        _leagueName.Text = Texts.Get($"league{(int)model.League}");

        var hasSeasons = model.League == League.Sapion;
        (_glow.Active, _season.Active, _range.Active) = (true, hasSeasons, !hasSeasons);
        if (hasSeasons)
            ShowSeasons(model);
        else
            ShowRange(model);
    }

    private void ShowSeasons(LeagueBannerModel model)
    {
        PlaceTitle(cupBelow: 176, cupScale: 1.1f, nameBelow: 240, fontSize: 36);
        _currentSeasonName.Text = model.CurrentSeasonName;
        _previousSeasons.Show(model.PreviousSeasons);
        _timer = StartRoutine(DeadlineTimer.RunTimer(_timeLeft, model.TimeLeftInSeconds, () => _onLeagueChanged?.Invoke(model.League)));
    }

    private void ShowRange(LeagueBannerModel model)
    {
        PlaceTitle(cupBelow: 256, cupScale: 1.9f, nameBelow: 398, fontSize: 40);
        _cupsRange.Text = $"{model.CupsRangeMin} - {model.CupsRangeMax}";
        _cupForRange.Init(model.League);
    }

    private void PlaceTitle(float cupBelow, float cupScale, float nameBelow, float fontSize)
    {
        _title = (cupBelow, cupScale, nameBelow);
        _leagueName.FontSize = fontSize;
    }

    // A banner too low for its texts between the trophy and the box at its foot takes the room from the trophy, which keeps its
    // top edge and shrinks from below.
    protected override void Arrange()
    {
        var (lowest, below) = _season.Active
            ? (CountdownBelow + LineHeight, PreviousSeasonsTop)
            : (_title.NameBelow + LineHeight, RangeTop);
        var trophy = TrophySize * _title.CupScale;
        var squeeze = Math.Clamp(lowest + Gap + below - Height, 0, MostGivenUp * trophy);
        _trophy.CenteredAt(Anchor.Top, 0, -(_title.CupBelow - (squeeze / 2))).Scale =
            new Vector2(_title.CupScale * (1 - (squeeze / trophy)));
        _leagueName.AlongTop(LineHeight, _title.NameBelow - squeeze, sides: 16);
        _currentSeasonName.AlongTop(36, SeasonBelow - squeeze, sides: 20);
        _countdown.AlongTop(LineHeight, CountdownBelow - squeeze);
    }
}
