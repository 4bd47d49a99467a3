namespace Tarvimex.Game.Progression.Shop.Cards;

/// <summary>A sale's discount and the time that it has left, on a card's top corner.</summary>
public sealed class SaleBadge : Node
{
    private const float Overhang = 10;

    private readonly Label _discount = Ui.Label(size: 38).Colored(Color.White).AlongTop(52);
    private readonly Label _countdown = Ui.Label(size: Theme.SmallestFont).Colored(Color.White).AlongBottom(38);

    public SaleBadge() => this.Sized(148, 90).Containing(
        Ui.Panel(Theme.Ink, 20).Stretched(),
        new Shape(Theme.Red, 20) { BottomRadius = 0 }.AlongTop(52),
        _discount,
        _countdown);

    public void SetSale(ShopSale sale, bool placeOnLeftSide, Action onTimerEnd)
    {
        _discount.Text = $"-{sale.SaleValue}%";
        this.At(placeOnLeftSide ? Anchor.TopLeft : Anchor.TopRight, placeOnLeftSide ? -Overhang : Overhang, 3 * Overhang);
        StopAllRoutines();
        if (IsShown)
            StartRoutine(CountDown(sale.SecondsLeft, onTimerEnd));
    }

    private IEnumerator<Wait> CountDown(double secondsLeft, Action onTimerEnd)
    {
        // The action fetches the sales again: run for one that was over from the start, it would never stop.
        var wasRunning = secondsLeft > 0;
        for (; secondsLeft >= 1; secondsLeft--)
        {
            _countdown.Text = Durations.Clock((long)secondsLeft);
            yield return Wait.Seconds(1);
        }

        _countdown.Text = Durations.Clock(0);
        if (wasRunning)
            onTimerEnd();
    }
}
