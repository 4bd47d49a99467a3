namespace Tarvimex.Game.Social.Chat;

/// <summary>
/// Keeps a window that opened while the chat was open over the chat's panel, as far as the screen lets it stand whole, rather
/// than half on it, where a tab of the chat would reach out from under the window. The window's own fit then sizes it there.
/// </summary>
internal sealed class OverChat(float middle) : Behaviour
{
    /// <summary>The x of a window as wide as <paramref name="width"/> over what stands <paramref name="middle"/> from the left edge.</summary>
    public static float Place(float width, float middle)
    {
        var canvas = Stage.Current.CanvasSize.X;
        var most = Math.Max(0, (canvas / 2) - Theme.EdgeMargin - CanvasFit.CrossReach - (width / 2));
        return Math.Clamp((-canvas / 2) + middle, -most, most);
    }

    protected override void OnFrame() => Node.X = Place(Node.Width, middle);
}
