/*
 * Animates a picture while time runs out, then offers a button. OnShown starts a tween that feeds
 * Show with the share of time passed; End swaps the countdown for Collect and runs the
 * constructor's action. Pressing Collect is left to the owner to handle.
 */
namespace Tarvimex.Game.Menu.Ads.StandIns;

/// <summary>A picture with a countdown under it, which gives way to a button when it has run out.</summary>
public sealed class Placard : Node
{
    private const int Seconds = 5;

    private readonly Action _ended;
    private readonly Image _popcorn = Ui.Icon("videoPopcorn", 190).At(-280, 20);
    private readonly Image _clapper = Ui.Icon("videoClapper", 190).At(280, 20);
    private readonly ProgressBar _progress = new ProgressBar(Theme.Gold).AlongBottom(24, above: 28, sides: 36);
    private readonly Label _countdown = Ui.Label(size: Theme.HeadingFont).AlongBottom(92);

    public Placard(Action ended)
    {
        _ended = ended;
        var picture = Ui.Panel(Theme.Blue.Lighter(0.5f)).Stretched(bottom: 116).Containing(
            Ui.Pill(Theme.Paper).Sized(290).At(0, 20).Containing(Ui.Icon("videoSet", 210)), _popcorn, _clapper, _progress);
        this.Containing(picture, _countdown, Collect);
    }

    public ActionButton Collect { get; } = Ui.Button("videoCollect", Theme.Green).Sized(480, 92).At(Anchor.Bottom).Hidden();

    protected override void OnShown() => Tween(1f / Seconds, Show, End);

    private void Show(float t)
    {
        _progress.Value = t;
        // Rounding up keeps 0 off the label until the end: t = 0 gives 5, and t = 0.5 gives 2.5,
        // shown as 3.
        _countdown.Text = Texts.Format("videoCountdown", (int)Math.Ceiling((1 - t) * Seconds));
        _popcorn.Rotation = 10 * MathF.Sin(t * Seconds * MathF.Tau);
        _clapper.Rotation = -_popcorn.Rotation;
    }

    private void End()
    {
        _countdown.Active = false;
        Collect.PopIn();
        // Tied to the countdown, not to the press, so PlacardVideo reports the reward before
        // Collect can close its window.
        _ended();
    }
}
