/*
 * Leads from the main scene to the daily tournament's page and, when started with a finish time of
 * 0 or more, announces the tournament. The constructor lays out the face and chooses its width. On
 * start the button takes the current search status, then runs the announcement, which types the
 * caption, drops it and fades in the timer. The search event is followed from creation to
 * destruction, so that the button reacts to presses only while no search is going on.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Play;
using Tarvimex.Game.Menu.Search;
using MatchType = Tarvimex.Game.Menu.Search.MatchType;

namespace Tarvimex.Game.Competition.Daily;

/// <summary>The main scene's short way to the tournament. While one runs, it types its caption and counts down to the end.</summary>
public sealed class DailyButtonController : PressButton
{
    private const float TextLeft = 92;
    private const float TextTopPos = 20;
    private const float TextMiddlePos = 5;
    private const float TextDropSpeed = 4;
    private const float TextDropDelay = 0.6f;
    private const float StartDelay = 0.5f;
    private const float TimerFadeSpeed = 3;

    private readonly GameController _game = GameController.Instance;
    private readonly Label _text = Ui.Text("daily", 32).Aligned(Anchor.Left).Sized(200, 48);
    private readonly Label _timerText = Ui.Label(size: Theme.SmallFont).Colored(Color.White).Stretched();
    private readonly Shape _timer = Ui.Pill(Theme.Night).Sized(170, 50).At(Anchor.Right, -18, TextMiddlePos).Hidden();

    public DailyButtonController()
    {
        // NoTournament is -1, so the sign alone tells whether to take the wide face, with room for
        // the timer, or the narrow one. The width is chosen here once and does not follow later
        // changes of FinishAt.
        var isRunning = _game.ActiveDailyComponent.FinishAt >= 0;
        var trophy = Ui.Icon("playDaily", 60).At(Anchor.Left, 20, TextMiddlePos);
        Face.Containing(Ui.Card().Stretched(), trophy, _text.At(Anchor.Left, TextLeft, TextMiddlePos), _timer.Containing(_timerText));
        (Name, Size) = ("mainDaily", new Vector2(isRunning ? 490 : 310, 88));
        Clicked += OpenTournament;
    }

    protected override void OnCreated() => _game.SearchComponent.SearchStatusChangedEvent += SearchStatusChangedHandler;

    protected override void OnDestroyed() => _game.SearchComponent.SearchStatusChangedEvent -= SearchStatusChangedHandler;

    protected override void OnStarted()
    {
        // The event tells only of changes, so a search that was already going on has to be read
        // here.
        SearchStatusChangedHandler(_game.SearchComponent.SearchStatus);
        if (_game.ActiveDailyComponent.FinishAt >= 0)
            StartRoutine(Announce(_game.ActiveDailyComponent.FinishAt));
    }

    private static void OpenTournament() => MainSceneController.Current?.CreateCanvas(PlayMatchWindowController.TemplateName)
        .Get<PlayMatchWindowController>()?.ActivateContent((int)MatchType.Daily, firstTime: true);

    // A search could find its fight in the middle of a round.
    private void SearchStatusChangedHandler(SearchStatus status) => Interactable = status == SearchStatus.None;

    private IEnumerator<Wait> Announce(long finishAt)
    {
        _text.Active = false;
        yield return Wait.Seconds(StartDelay);

        (_text.Active, _text.Y) = (true, TextTopPos);
        Attach(new TextTyper(_text)).Type();
        yield return Wait.Seconds(TextDropDelay);
        // The caption was typed at 20 and sinks to 5, the height of the trophy and the timer;
        // halfway, at t = 0.5, it stands at 12.5.
        yield return Wait.Tween(TextDropSpeed, t => _text.Y = float.Lerp(TextTopPos, TextMiddlePos, t));

        _timer.Active = true;
        // A routine of its own, so that the seconds already count while the fade below runs.
        StartRoutine(DailyCountdown.Until(finishAt, seconds => _timerText.Text = Durations.DaysOrClock(seconds)));
        yield return Wait.Tween(TimerFadeSpeed, t => _timer.Opacity = t);
    }
}
