namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>
/// Holds a control above a dimming layer. A stand-in keeps its place at home, so that its neighbours stay put and it can follow
/// that place when the screen is resized.
/// </summary>
public sealed class LiftedControl : Node
{
    private const float Rim = 6;

    private readonly Node _control;
    private readonly Node _standIn = new();

    /// <param name="plate">Is laid under a control that would not stand out by itself.</param>
    public LiftedControl(Node layer, Node control, Color? plate = null)
    {
        _control = control;
        CopyPlace(control, _standIn);
        control.Parent!.Add(_standIn).SiblingIndex = control.SiblingIndex;
        if (plate is { } color)
        {
            Add(Ui.Panel(Theme.Gold, Theme.LargeRadius + Rim).Inset(-2 * Rim));
            Add(Ui.Panel(color, Theme.LargeRadius).Inset(-Rim));
        }

        // By way of the layer, so that the control never leaves the stage and its routines go on.
        layer.Add(this).Add(control.Spanning(Vector2.Zero, Vector2.One, control.Pivot).Sized(0).At(0, 0));
        Arrange();
    }

    public void PutBack()
    {
        if (!_standIn.IsDestroyed && !_control.IsDestroyed)
        {
            CopyPlace(_standIn, _control);
            _standIn.Parent!.Add(_control).SiblingIndex = _standIn.SiblingIndex;
        }

        _standIn.Destroy();
        Destroy();
    }

    protected override void OnFrame()
    {
        if (!_standIn.IsShown)
            PutBack();
    }

    protected override void Arrange()
    {
        var home = _standIn.LocalToWorld;
        (Size, Pivot, Scale) = (_standIn.Size, _standIn.Pivot, new Vector2(home.M11, home.M22));
        WorldPosition = home.Translation;
    }

    private static void CopyPlace(Node from, Node to)
    {
        to.Spanning(from.AnchorMin, from.AnchorMax, from.Pivot);
        (to.Position, to.SizeDelta, to.Grow) = (from.Position, from.SizeDelta, from.Grow);
    }
}
