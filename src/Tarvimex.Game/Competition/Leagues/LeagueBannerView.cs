using Tarvimex.Game.Competition.Cups;

namespace Tarvimex.Game.Competition.Leagues;

/// <summary>One league under the bookmarks of all five: its range of cups or, for the top league, its seasons.</summary>
public sealed class LeagueBannerView : Shape
{
    // The top league's column from the top down, where the banner is tall enough: the bookmarks, the cup, the league's name,
    // the season's name and its countdown; the past seasons stand at the bottom.
    private const float BookmarksBottom = 106;
    private const float SeasonCupBelow = 176;
    private const float SeasonCupScale = 1.1f;
    private const float SeasonNameBelow = 240;
    private const float CurrentSeasonBelow = 290;
    private const float CountdownBelow = 324;
    private const float CountdownHeight = 52;
    private const float PreviousSeasonsHeight = 212;
    private const float PreviousSeasonsAbove = 16;
    private const float CountdownGap = 12;

    private readonly LeagueBookmarks _bookmarks = new LeagueBookmarks().AlongTop(92, below: 14, sides: 14);
    private readonly CupView _cup = new();
    private readonly Image _glow = Ui.Icon("leagueRays", 190);
    private readonly Node _trophy;
    private readonly Label _leagueName = Ui.Label().Colored(Color.White);
    private readonly Label _currentSeasonName = Ui.Label(size: Theme.SmallestFont).Colored(Theme.Lilac).Cut().AlongTop(36, CurrentSeasonBelow, sides: 20);
    private readonly Label _timeLeft = Ui.Label(size: 38).Colored(Theme.Gold).Fitted();
    private readonly PreviousSeasons _previousSeasons = new PreviousSeasons().AlongBottom(PreviousSeasonsHeight, above: PreviousSeasonsAbove, sides: 16);
    private readonly Label _cupsRange = Ui.Label(size: 40).Colored(Theme.Gold).Fitted();
    private readonly CupView _cupForRange = new() { Scale = new Vector2(0.5f) };
    private readonly Node _countdown;
    private readonly Node _season;
    private readonly Node _range;
    private Action<League>? _onLeagueChanged;
    private Routine? _timer;

    public LeagueBannerView()
        : base(Theme.Night, Theme.Radius)
    {
        // The rays shine behind the cup and fade out under the bookmarks and the league's name.
        _glow.LiesOver = true;
        _trophy = new Node(_glow, _cup) { LiesOver = true };
        _countdown = Ui.Row(8, Ui.Icon("seasonClock", 40), _timeLeft).AlongTop(CountdownHeight, below: CountdownBelow);
        _season = Ui.Layer(_currentSeasonName, _countdown, _previousSeasons).Hidden();
        _range = Ui.Pill(Theme.Ink).AlongBottom(88, above: 44, sides: 40).Hidden();
        _range.Add(Ui.Row(10, new Node(_cupForRange).Sized(56), _cupsRange).Stretched());
        _glow.Active = false;
        this.Containing(_bookmarks, _trophy, _leagueName, _season, _range);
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

    // A banner too short for the whole column moves the names and the countdown up over the cup, which shrinks to the room
    // left, so that the past seasons cover none of them.
    protected override void Arrange()
    {
        if (!_season.Active)
            return;

        var floor = _previousSeasons.Active ? PreviousSeasonsAbove + PreviousSeasonsHeight + CountdownGap : PreviousSeasonsAbove;
        var lift = Math.Max(0, CountdownBelow + CountdownHeight - (Height - floor));
        var nameBelow = SeasonNameBelow - lift;
        var shrink = Math.Clamp((nameBelow - BookmarksBottom) / (SeasonNameBelow - BookmarksBottom), 0.3f, 1);
        PlaceTitle(cupBelow: nameBelow - ((SeasonNameBelow - SeasonCupBelow) * shrink), cupScale: SeasonCupScale * shrink, nameBelow, 36);
        _currentSeasonName.AlongTop(36, CurrentSeasonBelow - lift, sides: 20);
        _countdown.AlongTop(CountdownHeight, below: CountdownBelow - lift);
    }

    private void ShowSeasons(LeagueBannerModel model)
    {
        PlaceTitle(SeasonCupBelow, SeasonCupScale, SeasonNameBelow, fontSize: 36);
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
        _trophy.CenteredAt(Anchor.Top, 0, -cupBelow).Scale = new Vector2(cupScale);
        _leagueName.AlongTop(52, nameBelow, sides: 16).FontSize = fontSize;
    }
}
