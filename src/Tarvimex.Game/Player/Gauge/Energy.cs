using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Player.Gauge;

/// <summary>The main scene's energy: an orb that fills up, the games that are left, and the time until the next one.</summary>
public sealed class Energy : PressButton
{
    private const float RefillSpeed = 0.3f;

    private readonly EnergyComponent _component = GameController.Instance.EnergyComponent;
    private readonly Label _energyLeft = Ui.Label().Rich().Colored(Color.White).Aligned(Anchor.Right).Stretched(left: 96, right: 20);
    private readonly Label _timer = Ui.Label(size: Theme.SmallestFont).Colored(Color.White).Stretched();
    private readonly Shape _timerTag = Ui.Pill(Theme.Ink).Sized(108, 40).At(Anchor.BottomRight, -4, -46);

    // Where the count will stand: an empty groove, until the tutorial fills the gauge.
    private readonly Shape _heldBack = Ui.Pill(Theme.Night).Stretched(left: 104, top: 26, right: 26, bottom: 26).Hidden();
    private Routine? _fillRoutine;
    private bool _isStarted;

    public Energy()
    {
        Face.Containing(Ui.Pill(Theme.Ink).Stretched(), _heldBack, Orb, _energyLeft, _timerTag.Containing(_timer));
        this.Named("energy").Sized(220, 72);
    }

    public EnergyOrb Orb { get; } = new EnergyOrb(96).CenteredAt(Anchor.Left, 42);

    private bool IsInfinite => _component.Type == EnergyType.INFINITE;

    /// <summary>Minutes and seconds; hours are not shown.</summary>
    public static string TimeToString(double seconds) => $"{(long)seconds / 60 % 60:00}:{(long)seconds % 60:00}";

    /// <summary>Makes the gauge look empty, for the tutorial to fill it.</summary>
    public void HideEnergy() => (_energyLeft.Active, _heldBack.Active, Orb.IsHeldBack) = (false, true, true);

    public void ShowEnergy() => (_energyLeft.Active, _heldBack.Active, Orb.IsHeldBack) = (true, false, false);

    /// <summary>Draws the energy as the server last reported it.</summary>
    public void SetEnegry()
    {
        // A hidden gauge catches up when it is shown.
        if (!IsShown)
            return;

        Reset(_component.GamesRemaining);
        if (IsInfinite || _component.GamesRemaining >= _component.MaxGames)
            return;

        Orb.Fill = (float)_component.GamesRemaining / _component.MaxGames;
        if (_component.FillOneTime > 0)
            _fillRoutine = StartRoutine(Filling());
    }

    public void EnergyRefillHandler()
    {
        if (!IsShown)
            return;

        Log.Info("EnergyRefillHandler");
        _component.IsEnergyRefill = false;
        Reset(0);
        if (!IsInfinite)
            _fillRoutine = StartRoutine(FastFilling(_component.MaxGames));
    }

    protected override void OnStarted()
    {
        Log.Info("Energy Start");
        _component.EnergyArrivedEvent += SetEnegry;
        _component.EnergyRefill += EnergyRefillHandler;
        CatchUp();
        _isStarted = true;
    }

    protected override void OnShown()
    {
        base.OnShown();
        if (_isStarted)
            CatchUp();
    }

    protected override void OnDestroyed()
    {
        _component.EnergyArrivedEvent -= SetEnegry;
        _component.EnergyRefill -= EnergyRefillHandler;
    }

    private void CatchUp()
    {
        if (_component.IsEnergyRefill)
            EnergyRefillHandler();
        else
            SetEnegry();
    }

    private void Reset(int games)
    {
        _fillRoutine?.Stop();
        _timerTag.Active = false;
        Orb.SetEnergySprites(_component.Type);
        Orb.Fill = 1;
        SetEnergyLeft(games);
    }

    private void SetEnergyLeft(int games) => _energyLeft.Text = (IsInfinite ? "" : $"{games}") + Markup.Sprite("energyIcon");

    // When the countdown ends the count stays: it goes up with the server's next report.
    private IEnumerator<Wait> Filling()
    {
        var (games, maxGames, timerEnd) = (_component.GamesRemaining, _component.MaxGames, (long)_component.TimerEnd);
        var secondsPerGame = (float)(_component.FillOneTime / 1000);
        while (true)
        {
            var secondsLeft = Math.Max(0, TimeGetter.GetTimeDiff(timerEnd));
            Orb.Fill = (games + 1 - (secondsLeft / secondsPerGame)) / maxGames;
            if (secondsLeft <= 0)
                yield break;

            (_timerTag.Active, _timer.Text) = (true, TimeToString(secondsLeft));
            yield return Wait.Seconds(1);
        }
    }

    private IEnumerator<Wait> FastFilling(int maxGames)
    {
        MusicManager.Instance.EnergyRecharge();
        Orb.Fill = 0;
        yield return Wait.Seconds(1);
        yield return Wait.Tween(RefillSpeed, fill =>
        {
            Orb.Fill = fill;
            SetEnergyLeft((int)(fill * maxGames));
        });
    }
}
