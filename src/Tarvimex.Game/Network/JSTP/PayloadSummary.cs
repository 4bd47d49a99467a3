using System.Text.Json;

namespace Tarvimex.Game.Network.JSTP;

/// <summary>All that a log may say about a payload, which can hold account ids, tokens and players' words.</summary>
public static class PayloadSummary
{
    public static string Of(JsonNode? payload) => payload switch
    {
        null => "",
        JsonArray array => $"Array({array.Count})",
        JsonObject json => $"Object({json.Count})",
        _ when payload.GetValueKind() is JsonValueKind.True or JsonValueKind.False => "Boolean",
        _ => payload.GetValueKind().ToString(),
    };
}
