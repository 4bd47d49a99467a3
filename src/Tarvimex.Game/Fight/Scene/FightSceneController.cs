/*
 * Builds the fight screen as layers of nodes and passes on what the fight session in
 * FightComponent has to show: the time left, messages from opponents and the number of spectators.
 * Build makes the controller and its layers. Once the scene is shown, OnShown hands SceneBuild a
 * sequence of actions: the demo's setup and the teams where they apply, then the session's waiting
 * jobs, and last the tutorial. Deadlines come from the session's TimerEnd, which must therefore be
 * set before a countdown is started without a time of its own.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Menu.Tutorials.FirstFight;
using Tarvimex.Game.Network;
using Tarvimex.Game.Rounds;

namespace Tarvimex.Game.Fight;

/// <summary>
/// The fight scene. It is made afresh at the start of a fight and after every map round, and rebuilds everything from the
/// session, which then tells it what happens.
/// </summary>
public sealed partial class FightSceneController : Behaviour, IFightView, ICountdownHost
{
    private readonly FightComponent _fightComponent = GameController.Instance.FightComponent;
    private readonly Image _background = Ui.Backdrop(null);
    private readonly ConcentrationPanel _concentrationPanel = new();
    private readonly Node _playersHolder = Ui.Layer();
    private readonly Node _panelsHolder = Ui.Layer();
    private readonly RingController _ringController = new();
    private readonly RoundTimer _timer = new();
    private readonly RoundText _roundText = new();
    private readonly FightWatchInfo _watchInfo = new FightWatchInfo().CenteredAt(Anchor.Top, -164, -112).Hidden();
    private readonly CapitulateButton _capitulate = new CapitulateButton(ConfirmQuit).Hidden();
    private readonly PreFight _preFight = new PreFight().Hidden();
    private readonly Countdown _countdown = new Countdown().Hidden();
    private readonly Round _round = new Round().Hidden();
    private readonly Numbers _numbers = new Numbers().Hidden();
    private readonly Rematch _rematch = new Rematch().Hidden();
    private readonly FlyingTauntController _flyingTauntController = new();
    private readonly TauntController _tauntController;
    private readonly TauntsShow _tauntsShowButton;
    /// <summary>
    /// Null until BeginTutorial has run, which is the last of the scene's steps and runs only in a
    /// tutorial; GetFightTutorial throws before that.
    /// </summary>
    private FightTutorial? _fightTutorial;

    public FightSceneController()
    {
        // Made here because a field initializer cannot refer to another instance field; the button
        // below needs the result in turn.
        _tauntController = new TauntController(_flyingTauntController);
        _flyingTauntController.SpeakerOf = SpeakerOf;
        _tauntsShowButton = new TauntsShow(_tauntController).Hidden();
        _timer.Button.Clicked += Quit;
    }

    private bool IsAgainstOrsel => _fightComponent.FightType is FightType.Orsel or FightType.Daily;

    public static Node Build() => new FightSceneController().BuildLayers();

    public FightTutorial GetFightTutorial() => _fightTutorial ?? throw new InvalidOperationException("This is no tutorial fight.");

    /// <summary>
    /// A positive manualTimeLeft wins; zero or less means the time left until TimerEnd. So 30
    /// starts at 30, while 0 does not end at once but reads the session's deadline.
    /// </summary>
    public void SetCountdown(double manualTimeLeft = -1, Action? onEndCallback = null)
    {
        var timeLeft = manualTimeLeft > 0 ? (float)manualTimeLeft : TimeGetter.GetTimeDiff(_fightComponent.TimerEnd);
        _timer.Start(timeLeft, _fightComponent.IsWatching, () =>
        {
            // Looked up when the time runs out, not when the timer starts, so the panel showing at
            // that moment is told, if there is one. The caller's callback follows it.
            ShownCountdown?.CountdownEnded();
            onEndCallback?.Invoke();
        });
    }

    /// <summary>
    /// Measures again from TimerEnd instead of going on from where the timer stopped, so a pause
    /// wins no time unless the deadline was moved.
    /// </summary>
    public void ResumeCountdown() => SetCountdown(onEndCallback: RoundTimeRanOut);

    public void StopCountdown(bool hide) => _timer.Stop(hide);

    public RoundText GetRoundText() => _roundText;

    public void ForceStopCountdown() => _timer.Stop();

    public void CountdownSubcategorySelectedByPlayer() => _timer.Stop();

    public void UpdatePeopleWatching(int numberOfPeople) => _watchInfo.UpdatePeopleWatching(numberOfPeople);

    public void ShowMessageFromOpponent(PlayerInFight player, string tauntKey, Character character) =>
        _flyingTauntController.ShowFlyingTaunt(tauntKey, (int)character, player);

    // Not on creation: the scene is hidden while it is being built, and nothing hidden can start a fade.
    protected override void OnShown() => SceneBuild.Instance.Run(ShownPieces());

    // The jobs that waited for the scene find it whole.
    private IEnumerable<Action> ShownPieces()
    {
        if (GameController.Instance.DemoVersion)
            yield return SetUpDemo;
        if (_fightComponent.HasOpponents)
        {
            foreach (var piece in TeamPieces())
                yield return piece;
        }

        yield return () => _fightComponent.CheckUndoneJob(this);
        if (IsTutorial)
            yield return BeginTutorial;
    }

    /// <summary>
    /// Static because a field initializer passes it to the button. The report goes out before the
    /// server answers, so it counts failed attempts too; a failure is only logged.
    /// </summary>
    private static void ConfirmQuit()
    {
        Analytics.Report("FightHolderSurrender", ("Action", "Confirm"));
        FightServerConnectionController.Instance.Capitulate((_, error) =>
        {
            if (error is not null)
                Log.Info($"Capitulate failed, error: {error}");
        });
    }

    private Node BuildLayers()
    {
        Node[] scenery = [_background, _concentrationPanel, _playersHolder];
        // The taunts get a band of their own below, so that clipping cuts them at its edge and
        // leaves the timer and texts in this one alone.
        var frame = Band(_panelsHolder, _roundText, _timer, _watchInfo, _capitulate, _tauntsShowButton);
        Node[] phases = [_preFight, _countdown, _round, _numbers, _rematch, new ReadyPanelUICanvas(), _demoFight];

        // The taunts slide in from the band's edge, and wait hidden beyond it.
        var taunts = Band(_tauntController).Set(band => band.Clips = true);
        return Ui.Layer([.. scenery, frame, .. phases, _flyingTauntController, taunts]).With(this);

        static Node Band(params Node[] nodes) => new Node(nodes).CenteredAt(Anchor.Center).Set(band => band.Attach(new HudBand()));
    }

    private void BeginTutorial()
    {
        var panel = Node.Add(new TutorialPanel());
        _fightTutorial = panel.Attach(new FightTutorial(this, panel, _countdown, _round, _numbers, _timer, Left.Panel.Book));
        _numbers.TutorialAnswerTyped += _fightTutorial.NumericalAnswer;
        _numbers.TutorialAnswerConfirmed += _fightTutorial.NumericalAnswerConfirmed;
        // Comes last, so that the tutorial's first step already finds its answer handlers
        // connected and GetFightTutorial working.
        _fightTutorial.BeginTutorial();
    }

    /// <summary>
    /// Spectators leave at once, whatever the fight's type, since watching is tested first. In a
    /// daily fight "yes" raises DailyPaused through the session. Other fights get only the click.
    /// </summary>
    private void Quit()
    {
        MusicManager.Instance.Click();
        if (_fightComponent.IsWatching)
        {
            _fightComponent.StopWatching();
        }
        else if (_fightComponent.FightType == FightType.Daily)
        {
            var yes = new DialogBoxButton(Texts.Get("yes"), _fightComponent.InvokeDailyPaused);
            DialogBox.Create(Texts.Get("notification"), Texts.Get("dailyPause"), yes, closeButton: true);
        }
    }
}
