using System.Text.Json;

namespace Tarvimex.Game.Network.JSTP;

/// <summary>In a packet's envelope, a value of the wrong kind counts as missing.</summary>
internal static class LenientJson
{
    public static bool IsNumber(this JsonNode? node) => node?.GetValueKind() == JsonValueKind.Number;

    public static int IntOrZero(this JsonNode? node) => node.IsNumber() ? node.Int() : 0;

    public static string? TextOrNone(this JsonNode? node) => node?.GetValueKind() == JsonValueKind.String ? node.Text() : null;
}
