namespace Tarvimex.Game.App.Helpers;

public static class RandomExtension
{
    public static void Shuffle<T>(Random random, T[] array)
    {
        for (var i = array.Length - 1; i > 0; i--)
        {
            var k = random.Next(i + 1);
            (array[i], array[k]) = (array[k], array[i]);
        }
    }

    /// <summary>A uniformly drawn number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Between(this Random random, float min, float max) => min + (random.NextSingle() * (max - min));
}
