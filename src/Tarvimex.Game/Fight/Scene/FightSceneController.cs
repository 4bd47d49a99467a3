using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Fight;

/// <summary>
/// The fight scene. It is made afresh at the start of a fight and after every map round, and rebuilds everything from the
/// session, which then tells it what happens.
/// </summary>
public sealed partial class FightSceneController : Behaviour
{
    private readonly FightComponent _fightComponent = GameController.Instance.FightComponent;
    private readonly Image _background = Ui.Backdrop(null);
    private readonly Node _playersHolder = Ui.Layer();
    private readonly Node _panelsHolder = Ui.Layer();
    private readonly RoundTimer _timer = new();
    private readonly CapitulateButton _capitulate = new(ConfirmQuit);

    private bool IsAgainstOrsel => _fightComponent.FightType is FightType.Orsel or FightType.Daily;

    public static Node Build()
    {
        var scene = new FightSceneController();
        return Ui.Layer(scene._background, scene._playersHolder, scene._panelsHolder, scene._timer, scene._capitulate).With(scene);
    }

    public void SetCountdown(double manualTimeLeft = -1, Action? onEndCallback = null)
    {
        var timeLeft = manualTimeLeft > 0 ? (float)manualTimeLeft : TimeGetter.GetTimeDiff(_fightComponent.TimerEnd);
        _timer.Start(timeLeft, _fightComponent.IsWatching, onEndCallback);
    }

    public void StopCountdown(bool hide) => _timer.Stop(hide);

    public void ForceStopCountdown() => _timer.Stop();

    public void CountdownSubcategorySelectedByPlayer() => _timer.Stop();

    protected override void OnStarted()
    {
        _timer.Button.Clicked += Quit;
        SetTeams();
    }

    private static void ConfirmQuit()
    {
        Analytics.Report("FightHolderSurrender", ("Action", "Confirm"));
        FightServerConnectionController.Instance.Capitulate((_, error) =>
        {
            if (error is not null)
                Log.Info($"Capitulate failed, error: {error}");
        });
    }

    private void Quit()
    {
        MusicManager.Instance.Click();
        if (_fightComponent.IsWatching)
        {
            FightServerConnectionController.Instance.Disconnect();
            GameController.Instance.ConnectionComponent.ChangeConnetionHealth(ConnectionController.Instance);
            _fightComponent.IsWatching = false;
            _fightComponent.GoBack();
        }
        else if (_fightComponent.FightType == FightType.Daily)
        {
            var yes = new DialogBoxButton(Texts.Get("yes"), _fightComponent.InvokeDailyPaused);
            DialogBox.Create(Texts.Get("notification"), Texts.Get("dailyPause"), yes, closeButton: true);
        }
    }
}
