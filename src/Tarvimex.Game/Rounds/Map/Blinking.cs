namespace Tarvimex.Game.Rounds.Map;

/// <summary>How the answers within the accuracy radius, and the radius itself, call for attention.</summary>
internal static class Blinking
{
    public static IEnumerator<Wait> Steps(Node node, int count, float speed, float finalOpacity)
    {
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Tween(speed, t => node.Opacity = t);
            yield return Wait.Tween(speed, t => node.Opacity = 1 - t);
        }

        node.Opacity = finalOpacity;
    }
}
