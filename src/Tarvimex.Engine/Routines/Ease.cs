namespace Tarvimex.Engine;

/// <summary>Curves for a tween's t.</summary>
public static class Ease
{
    public static float Out(float t) => 1 - ((1 - t) * (1 - t));

    public static float InOut(float t) => t * t * (3 - (2 * t));
}
