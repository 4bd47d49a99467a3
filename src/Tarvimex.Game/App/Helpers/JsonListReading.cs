namespace Tarvimex.Game.App.Helpers;

/// <summary>Reads the arrays that the servers send. A missing or null array is an empty one.</summary>
public static class JsonListReading
{
    public static int[] Ints(this JsonNode? node) => node.Array()?.ToIntegerArray() ?? [];

    public static bool[] Bools(this JsonNode? node) => node.Array()?.ToBoolArray() ?? [];

    /// <summary>An element that is no string becomes the empty string, so the others keep their places.</summary>
    public static string[] Texts(this JsonNode? node) => [.. node.Array()?.ToStringArray().Select(text => text ?? "") ?? []];

    public static T[] Records<T>(this JsonNode? node, Func<JsonObject, T> parse) => node.Array()?.Map(parse) ?? [];

    /// <summary>A point sent as [x, y].</summary>
    public static Vector2 Point(this JsonNode? node) => new(node.Array().At(0).Float(), node.Array().At(1).Float());
}
