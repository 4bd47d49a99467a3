namespace Tarvimex.Game.Fight;

/// <summary>The clock at the top of a fight. For a spectator it says "stop", and a smaller one beside it counts.</summary>
public sealed class RoundTimer : Node
{
    public const float Diameter = 160;

    private const float ScaleSpeed = 8;
    private const float AlarmFrom = 4;
    private const float FullAlarmAt = 2;

    private readonly TimerDial _bigCounter = new TimerDial(Diameter).Hidden();
    private readonly TimerDial _smallCounter = new TimerDial(100).At(145, 0).Hidden();
    private Routine? _countdownRoutine;
    private Routine? _scaleTimerRoutine;

    public RoundTimer()
    {
        Button = new PressButton(_bigCounter, PauseMark) { Name = "quit", BlocksInput = false, PlaysClick = false }.Stretched();
        this.Sized(Diameter).At(Anchor.Top, 0, -Theme.Margin).Containing(Button, _smallCounter);
    }

    /// <summary>The big counter as the way out of a fight. It takes taps only while it blocks input.</summary>
    public PressButton Button { get; }

    /// <summary>Tells that a tap on the clock takes a break.</summary>
    public Image PauseMark { get; } = Ui.Icon("dailyPause", 56).At(Anchor.BottomRight, 4, -2).Hidden();

    /// <summary>Whether the last seconds turn red.</summary>
    public bool Warns { get; set; } = true;

    /// <summary>Without time left the clock is hidden, and <paramref name="ended"/> never runs.</summary>
    public void Start(float secondsLeft, bool isWatching, Action? ended = null)
    {
        Stop();
        var dial = isWatching ? _smallCounter : _bigCounter;
        _smallCounter.Active &= isWatching;
        if (isWatching)
            ShowStop();

        if (secondsLeft > 0)
            _countdownRoutine = StartRoutine(Count(dial, secondsLeft, ended));
        else
            dial.Active = false;
    }

    /// <param name="hide">Otherwise the number stays as it is.</param>
    public void Stop(bool hide = false)
    {
        _countdownRoutine?.Stop();
        _scaleTimerRoutine?.Stop();
        _bigCounter.Scale = _smallCounter.Scale = Vector2.One;
        if (hide)
            _bigCounter.Active = false;
    }

    private void ShowStop()
    {
        (_bigCounter.Active, _bigCounter.Text.Text) = (true, Texts.Get("spectatorStop"));
        _bigCounter.Show(fraction: 1, alarm: 1);
    }

    private IEnumerator<Wait> Count(TimerDial dial, float total, Action? ended)
    {
        var left = total;
        if (dial.Active)
        {
            yield return Wait.Tween(ScaleSpeed, t => dial.Scale = new Vector2(1 - t));
            left -= 1 / ScaleSpeed;
        }

        dial.Active = true;
        _scaleTimerRoutine = Tween(ScaleSpeed, t => dial.Scale = new Vector2(t));
        for (var shown = -1; left > 0; left -= Time.Delta)
        {
            if (shown != (int)left + 1)
                ShowSecond(dial, shown = (int)left + 1);
            dial.Show(left / total, Alarm(left));
            yield return Wait.NextFrame;
        }

        dial.Text.Text = "0";
        dial.Show(0, Alarm(0));
        ended?.Invoke();
    }

    private static void ShowSecond(TimerDial dial, int second)
    {
        dial.Text.Text = $"{second}";
        dial.Text.PopIn();
    }

    private float Alarm(float secondsLeft) => Warns ? Math.Clamp((AlarmFrom - secondsLeft) / (AlarmFrom - FullAlarmAt), 0, 1) : 0;
}
