namespace Tarvimex.LocalServer.Fights.Rules;

/// <summary>Burns both sides when draws follow each other, so that every fight ends.</summary>
public static class DrawPenalty
{
    private const int Percent = 15;

    /// <summary>If both would fall, the healthier by share keeps a point; the second, if they are level.</summary>
    public static (int First, int Second) Burn(int first, int firstMax, int second, int secondMax)
    {
        var left = (Burnt(first, firstMax), Burnt(second, secondMax));
        if (left != (0, 0))
            return left;

        return first * secondMax > second * firstMax ? (1, 0) : (0, 1);
    }

    private static int Burnt(int health, int max) => Math.Max(0, health - max * Percent / 100);
}
