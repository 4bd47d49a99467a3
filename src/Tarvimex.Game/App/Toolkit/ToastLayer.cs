namespace Tarvimex.Game.App.Toolkit;

/// <summary>
/// A canvas's toasts, in front of its dialogs, and the veil that dims the screen behind them while they find no place clear
/// of what the player reads or taps: they are read in front of it, and what they cover shows again as they go.
/// </summary>
internal sealed class ToastLayer : Node
{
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

    // It comes at once, as the toast does, and fades as the last of them that needs it fades.
    protected override void Arrange()
    {
        var veiled = Toasts.Where(toast => toast.Veiled).Select(toast => toast.Opacity).DefaultIfEmpty(0).Max();
        (_veil.Active, _veil.Opacity) = (veiled > 0, veiled);
    }
}
