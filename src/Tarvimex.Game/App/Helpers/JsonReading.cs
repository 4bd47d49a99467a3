using System.Globalization;
using System.Text.Json;

namespace Tarvimex.Game.App.Helpers;

/// <summary>
/// Reads what the servers send. A missing or null value is 0, false or none; a value of another kind than asked for is a
/// <see cref="FormatException"/>, whose message never holds the value. Integers are truncated toward zero.
/// </summary>
public static class JsonReading
{
    /// <summary>Whether the key is there and not null.</summary>
    public static bool Has(this JsonObject json, string key) => json[key] is not null;

    /// <summary>The element, or none when the array is missing or shorter.</summary>
    public static JsonNode? At(this JsonArray? array, int index) => array is not null && index < array.Count ? array[index] : null;

    public static int Int(this JsonNode? node) => (int)node.Double();

    public static long Long(this JsonNode? node) => (long)node.Double();

    public static float Float(this JsonNode? node) => (float)node.Double();

    public static double Double(this JsonNode? node)
    {
        if (Expect(node, JsonValueKind.Number) is not JsonValue value)
            return 0;

        // A node built in code only hands out the exact type it was built from.
        return value.TryGetValue(out double number) ? number : double.Parse(value.ToJsonString(), CultureInfo.InvariantCulture);
    }

    public static bool Bool(this JsonNode? node) =>
        node?.GetValueKind() != JsonValueKind.False && Expect(node, JsonValueKind.True) is not null;

    public static string? Text(this JsonNode? node) => Expect(node, JsonValueKind.String)?.GetValue<string>();

    public static JsonObject? Object(this JsonNode? node) => (JsonObject?)Expect(node, JsonValueKind.Object);

    public static JsonArray? Array(this JsonNode? node) => (JsonArray?)Expect(node, JsonValueKind.Array);

    public static JsonObject RequiredObject(this JsonNode? node) => node.Object() ?? throw Mismatch(node, JsonValueKind.Object);

    public static JsonArray RequiredArray(this JsonNode? node) => node.Array() ?? throw Mismatch(node, JsonValueKind.Array);

    private static JsonNode? Expect(JsonNode? node, JsonValueKind kind) =>
        node is null || node.GetValueKind() == kind ? node : throw Mismatch(node, kind);

    private static FormatException Mismatch(JsonNode? node, JsonValueKind kind) =>
        new($"Expected JSON {kind} but found {node?.GetValueKind() ?? JsonValueKind.Null} at {node?.GetPath() ?? "a missing value"}.");
}
