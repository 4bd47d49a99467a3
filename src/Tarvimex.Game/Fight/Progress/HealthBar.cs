/*
 * Draws health as two bars on top of each other, the health and the ash that trails it, with
 * numbers and a flame above. Show sets everything at once; Change sets the number at once and
 * starts MoveTo, which slides the health first and the ash after a delay. Bar values are fractions
 * of the full width, and Mirror flips the direction for the other side.
 */
using Tarvimex.Game.App.Sound;

namespace Tarvimex.Game.Fight;

/// <summary>A side's health. What it loses stays behind for a moment as ash, and then crumbles away.</summary>
public sealed class HealthBar : Node
{
    private const float HealthSpeed = 2;
    private const float AshDelay = 0.5f;
    /// <summary>
    /// In units of width, which HideAshBehind turns into a fraction: on a bar 512 wide, 3 / 512 is
    /// about 0.006.
    /// </summary>
    private const float AshShortfall = 3;
    private const float DrawPenaltyStepDelay = 0.1f;
    /// <summary>
    /// Goes with the step delay: t grows by one frame's time for each 0.1 second pause. With frames
    /// of 1/60 second a step is about 0.13, so the bar jumps down in 8 visible steps.
    /// </summary>
    private const float DrawPenaltyHealthSpeed = 8;
    private const float FlakeSize = 10;
    private const float FlakeShrinking = 20;
    private const float FlakeFalling = 100;

    private readonly ProgressBar _ash = new ProgressBar(Theme.Lilac).Stretched();
    private readonly ProgressBar _health = new ProgressBar(Theme.Green).Colored(Color.Clear).Stretched();
    private readonly Image _autoburn = Ui.Icon("healthFire", 58).CenteredAt(Anchor.Left, 16, 8).Hidden();
    private readonly Stack _numbers;

    public HealthBar()
    {
        _numbers = Ui.Row(8, CurrentText, Number("/"), MaxText).Stretched();
        this.Containing(_ash, _health, _numbers, _autoburn);

        // The health is drawn over its ash, and the numbers and the flame over both.
        _health.LiesOver = _numbers.LiesOver = _autoburn.LiesOver = true;
    }

    public Label CurrentText { get; } = Number();

    public Label MaxText { get; } = Number();

    /// <summary>The number alone; the bar stays as it is.</summary>
    public int Current { get; set => CurrentText.Text = (field = value).ToString(); }

    /// <inheritdoc cref="Current"/>
    public int Max { get; set => MaxText.Text = (field = value).ToString(); }

    /// <summary>How much of the bar the health fills.</summary>
    public float Fill => _health.Value;

    public float AshFill => _ash.Value;

    public void Show(int current, int max)
    {
        (Current, Max) = (current, max);
        _health.Value = (float)current / max;
        HideAshBehind(_health.Value);
    }

    public void Change(int newHealth, int maxHealth, bool isTank, bool drawPenalty)
    {
        // Compares with the number, not with the bar, which may still be moving. A new maximum
        // alone therefore changes nothing here, and Max has to be set separately.
        if (newHealth == Current)
            return;

        var isLoss = newHealth < Current;
        Current = newHealth;
        // A tank's bar has no ash: it is emptied here, and MoveTo stops before the part that would
        // move it.
        if (isTank)
            _ash.Value = 0;
        else if (isLoss)
            MusicManager.Instance.HpBurn();
        StartRoutine(MoveTo((float)newHealth / maxHealth, isLoss, isTank, drawPenalty));
    }

    /// <summary>Makes it the other side's: red, and filled from the right.</summary>
    public void Mirror()
    {
        _health.Reversed = _ash.Reversed = true;
        _health.Bar.Color = Theme.Red;
        // Moves the flame from 16 inside the left edge to 16 inside the right one, and the
        // negative scale turns its picture round.
        _autoburn.CenteredAt(Anchor.Right, -_autoburn.X, _autoburn.Y).Scale = new Vector2(-1, 1);
    }

    public void ShowAutoburn(bool shown) => _autoburn.Active = shown;

    public void HideNumbers() => _numbers.Active = false;

    private static Label Number(string text = "") => Ui.Label(text, Theme.SmallFont).Outlined().Fitted();

    // A little short of the health, so that no ash shows around its edge.
    private void HideAshBehind(float health) => _ash.Value = health - (AshShortfall / Width);

    private IEnumerator<Wait> MoveTo(float target, bool isLoss, bool isTank, bool drawPenalty)
    {
        var start = _health.Value;
        var speed = drawPenalty ? DrawPenaltyHealthSpeed : HealthSpeed;
        var pause = drawPenalty ? Wait.Seconds(DrawPenaltyStepDelay) : Wait.NextFrame;
        for (var t = 0f; t < 1; t += speed * Time.Delta)
        {
            _health.Value = float.Lerp(start, target, t);
            yield return pause;
        }

        // The loop ends before t is exactly 1, so the last stretch is set here.
        _health.Value = target;
        if (isTank)
            yield break;

        yield return Wait.Seconds(AshDelay);
        // Read after the delay, so the ash starts from where it is then. On a gain it rises to the
        // new health without dropping flakes.
        var ashStart = _ash.Value;
        yield return Wait.Tween(HealthSpeed, t =>
        {
            _ash.Value = float.Lerp(ashStart, target, t);
            if (isLoss)
                DropFlake();
        });
        HideAshBehind(target);
    }

    private void DropFlake()
    {
        // Places the flake at the ash's edge, measured from the bar's middle: at 0.75 of a width
        // of 512 that is 128 to the right, or to the left when reversed.
        var x = Width * (_ash.Value - 0.5f) * (_ash.Reversed ? -1 : 1);
        var y = float.Lerp(-5, 5, Application.Current.Platform.Random.NextSingle());
        var flake = Add(Ui.Panel(Theme.Lilac, 3));
        // A flake of 10 shrinking by 20 a second lasts 0.5 seconds and falls 50 in that time.
        const float Lifetime = FlakeSize / FlakeShrinking;
        Tween(1 / Lifetime, t => flake.Sized(FlakeSize * (1 - t)).At(x, y - (FlakeFalling * Lifetime * t)), flake.Destroy);
    }
}
