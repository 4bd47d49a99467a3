namespace Tarvimex.Game.App.Toolkit;

/// <summary>
/// A canvas's toasts, in front of its dialogs, and the veil that dims the screen behind them while they find no place clear
/// of what the player reads or taps: they are read in front of it, and what they cover shows again as they go.
/// </summary>
internal sealed class ToastLayer : Node
{
    private const float FadeSpeed = 6;

    private readonly Shape _veil = new Shape(Theme.Veil).Stretched().Hidden();

    private ToastLayer() => this.Stretched().Containing(_veil);

    public IEnumerable<QuickNotification> Toasts => Children.OfType<QuickNotification>();

    public static ToastLayer Of(Node canvas) => In(canvas) ?? canvas.Add(new ToastLayer());

    public static ToastLayer? In(Node canvas) => canvas.Children.OfType<ToastLayer>().FirstOrDefault();

    /// <summary>Stands what has just opened on the canvas under its toasts, which tell of what led to it.</summary>
    public static void KeepInFront(Node canvas, Node opened)
    {
        if (In(canvas) is { } toasts && toasts.SiblingIndex < opened.SiblingIndex)
            opened.SiblingIndex = toasts.SiblingIndex;
    }

    // It comes at once, as a toast does, and fades with the last toast that needs it. Once none does, as when a dialog that
    // opened lets the toasts stand clear of it, it fades quickly, so that it does not flicker as what lies beneath moves.
    protected override void Arrange()
    {
        var needed = Toasts.Where(toast => toast.Veiled).Select(toast => toast.Opacity).DefaultIfEmpty(0).Max();
        var shown = _veil.Active ? _veil.Opacity : 0;
        var opacity = Toasts.Any(toast => toast.Veiled) ? needed : Math.Max(0, shown - (FadeSpeed * Time.Delta));
        (_veil.Active, _veil.Opacity) = (opacity > 0, opacity);
    }
}
