using System.Text.Json;
using System.Text.Unicode;

namespace Tarvimex.LocalServer.Wire;

/// <summary>A packet from a client: <c>{Kind: [Id, Resource], Name: Payload}</c>.</summary>
public sealed record Packet(string Kind, int Id, string? Resource, string? Name, JsonNode? Payload)
{
    private static readonly JsonDocumentOptions Strict = new() { MaxDepth = Limits.PacketDepth, AllowDuplicateProperties = false };

    /// <summary>The client writes "{}" to find out whether its socket is alive.</summary>
    public static bool IsProbe(ReadOnlySpan<byte> bytes) => bytes.SequenceEqual("{}"u8);

    /// <summary>None when the bytes are no packet.</summary>
    public static Packet? Parse(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return Utf8.IsValid(bytes) && JsonNode.Parse(bytes, null, Strict) is JsonObject { Count: > 0 } body ? Read(body) : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Packet? Read(JsonObject body)
    {
        var (kind, head) = body.GetAt(0);
        if (head is not JsonArray { Count: > 0 } header || header[0] is not JsonValue number || !number.TryGetValue(out int id))
            return null;

        var resource = header.ElementAtOrDefault(1)?.GetValue<string>();
        var (name, payload) = body.ElementAtOrDefault(1);
        return new Packet(kind, id, resource, name, payload);
    }
}
