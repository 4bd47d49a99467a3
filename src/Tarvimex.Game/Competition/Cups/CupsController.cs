namespace Tarvimex.Game.Competition.Cups;

/// <summary>One side's cups around a fight: still before it, and counting to their new values after it.</summary>
public sealed class CupsController : Node
{
    // Beside the cup, above the step and below what stands beside the stand, such as a flag or a streak's flame.
    private const float PlusMinusXPos = 96;
    private const float PlusMinusDownYPos = 0;
    private const float PlusMinusUpYPos = 20;
    private const float PlusMinusAnimationSpeed = 0.6f;

    private static readonly Color Gain = new(0, 0.88f, 0);
    private static readonly Color Loss = new(0.88f, 0, 0);

    private readonly CupView _cup = new();
    private readonly CupStandView _cupStand;
    private readonly Label _cupsDiff = Ui.Label(size: 40).Outlined().Fitted().Hidden();
    private string[]? _names;

    public CupsController()
    {
        _cupStand = new CupStandView(_cup);
        this.Sized(_cupStand.Width, _cupStand.Height).Containing(_cupStand, _cupsDiff);
    }

    /// <summary>To which side of the stand the change floats up: 1 to the right, -1 to the left.</summary>
    public int DiffSide { get; set; } = 1;

    /// <param name="names">A team's, in the order of <paramref name="cups"/>, to say beside each count whose it is.</param>
    public void SetCups(int[] cups, League league, string[]? names = null)
    {
        _cupsDiff.Active = false;
        _names = names;
        Show(cups);
        _cup.Init(league);
        Size = _cupStand.Size;
    }

    /// <summary>Keeps the stand no taller than <paramref name="most"/>, as far as its cup can shrink.</summary>
    public void FitHeight(float most)
    {
        _cupStand.FitCup(most);
        Size = _cupStand.Size;
    }

    /// <param name="cupsDiff">The change that each of the counts has received.</param>
    /// <param name="cupsTotal">The counts after the fight, one for each player, in the order of the names.</param>
    public void SetCupsAnimation(int cupsDiff, int[] cupsTotal, Action? callback)
    {
        var totals = cupsTotal;
        var isDuel = totals.Length == 1;
        _cupsDiff.Active = isDuel && cupsDiff != 0;
        if (isDuel && cupsDiff == 0)
        {
            callback?.Invoke();
            return;
        }

        (_cupsDiff.Text, _cupsDiff.Color) = (cupsDiff.ToString("+0;-0"), cupsDiff > 0 ? Gain : Loss);
        Tween(PlusMinusAnimationSpeed, Animate, () =>
        {
            _cupsDiff.Active = false;
            callback?.Invoke();
        });

        void Animate(float t)
        {
            Show([.. totals.Select(total => (int)Math.Round(double.Lerp(total - cupsDiff, total, t)))]);
            FloatDiff(t);
        }
    }

    private void Show(int[] cups)
    {
        if (_names is { } names && names.Length == cups.Length)
            _cupStand.Init([.. names.Zip(cups)]);
        else
            _cupStand.Init([.. cups]);
    }

    private void FloatDiff(float t)
    {
        var y = float.Lerp(PlusMinusDownYPos, PlusMinusUpYPos, t);
        _cupsDiff.At(DiffSide * PlusMinusXPos, y);
        _cupsDiff.Opacity = Math.Min(1, 4 * Math.Min(t, 1 - t));
    }
}
