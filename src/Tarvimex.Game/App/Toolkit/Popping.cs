namespace Tarvimex.Game.App.Toolkit;

/// <summary>The two animations of <see cref="UIObjectsScaler"/> that nearly every window uses.</summary>
public static class Popping
{
    /// <summary>Shows the node and pops it in to its natural size.</summary>
    public static void PopIn(this Node node, Action? done = null)
    {
        (node.Active, node.Scale) = (true, Vector2.One);
        UIObjectsScaler.Instance.ScaleObject(node, ScalingDirections.Up, ScalingModes.Window, done);
    }

    /// <summary>Shrinks the node; hiding or destroying it is up to <paramref name="done"/>.</summary>
    public static void PopOut(this Node node, Action? done) =>
        UIObjectsScaler.Instance.ScaleObject(node, ScalingDirections.Down, ScalingModes.Window, done);
}
