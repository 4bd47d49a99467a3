using System.Text.Json;

namespace Tarvimex.Game.App.Helpers;

/// <summary>Typed views of JSON arrays. In the four plain conversions an element of another kind becomes the default.</summary>
public static class JsonArrayExtension
{
    /// <summary>The arguments of every call that has none. Shared: never add to it, nor put it inside another value.</summary>
    public static JsonArray Empty { get; } = [];

    public static string?[] ToStringArray(this JsonArray array) => Convert(array, JsonValueKind.String, JsonReading.Text);

    public static int[] ToIntegerArray(this JsonArray array) => Convert(array, JsonValueKind.Number, JsonReading.Int);

    public static bool[] ToBoolArray(this JsonArray array) => Convert(array, JsonValueKind.True, JsonReading.Bool);

    public static float[] ToFloatArray(this JsonArray array) => Convert(array, JsonValueKind.Number, JsonReading.Float);

    /// <exception cref="FormatException">An element is of another kind, as with <see cref="JsonReading"/>.</exception>
    public static T[] Map<JSType, T>(this JsonArray array, Func<JSType, T> convert) where JSType : JsonNode =>
        [.. array.Select((node, i) => convert(node as JSType ?? throw new FormatException(
            $"Expected a {typeof(JSType).Name} but found {node?.GetValueKind() ?? JsonValueKind.Null} at {array.GetPath()}[{i}].")))];

    /// <summary>The usual case: an array of objects, each parsed into a record.</summary>
    public static T[] Map<T>(this JsonArray array, Func<JsonObject, T> parse) => array.Map<JsonObject, T>(parse);

    private static T?[] Convert<T>(JsonArray array, JsonValueKind kind, Func<JsonNode, T> read) =>
        [.. array.Select(node => node?.GetValueKind() == kind ? read(node) : default)];
}
