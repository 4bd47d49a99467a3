using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarvimex.LocalServer.Wire;

/// <summary>How values look on the wire: members in camel case, enumerations as numbers.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Text(object? value) => JsonSerializer.Serialize(value, Format);

    public static JsonObject Object(object members) => JsonSerializer.SerializeToNode(members, Format)!.AsObject();

    /// <summary>Adds or replaces the members of an object, as in <c>context.With(new { player.Gold })</c>.</summary>
    public static JsonObject With(this JsonObject target, object members)
    {
        var source = Object(members);
        var entries = source.ToList();
        source.Clear();
        foreach (var (key, value) in entries)
            target[key] = value;
        return target;
    }
}
