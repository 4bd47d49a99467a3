/*
 * Builds each packet as a JSON object of two members, the kind with its header and the name with
 * its payload. The public methods only choose these parts and leave the writing to Encode.
 */
using System.Text;

namespace Tarvimex.LocalServer.Wire;

/// <summary>The packets that the server sends, each with its closing NUL.</summary>
public static class Outgoing
{
    public static byte[] Welcome(int id) => Encode("handshake", [id], "ok", "local");

    public static byte[] Unwelcome(int id) => Encode("handshake", [id], "error", new[] { ProtocolError.AppNotFound });

    public static byte[] Pong(int id, long now) => Encode("pong", [id], "ok", now);

    public static byte[] Event(int id, string name, List<object?> arguments) => Encode("event", [id, "taV"], name, arguments);

    /// <summary>
    /// A null result gives an empty res list, and 5 gives [5].
    /// </summary>
    public static byte[] Answer(int id, object? result) =>
        Encode("callback", [id], "ok", new[] { new { res = result is null ? [] : new[] { result } } });

    /// <summary>
    /// A refusal goes under ok, unlike Failed, which goes under error.
    /// </summary>
    public static byte[] Refused(int id, Refusal refusal)
    {
        var error = new { refusal.Code, refusal.Key, Description = refusal.Message, Data = refusal.Details };
        return Encode("callback", [id], "ok", new[] { new { error } });
    }

    public static byte[] Failed(int id, ProtocolError error) => Encode("callback", [id], "error", new[] { error });

    /// <summary>
    /// The ordered dictionary keeps the kind first: Pong(7, 1000) becomes {"pong":[7],"ok":1000}
    /// and a NUL.
    /// </summary>
    private static byte[] Encode(string kind, object[] header, string name, object payload) =>
        Encoding.UTF8.GetBytes(Json.Text(new OrderedDictionary<string, object> { [kind] = header, [name] = payload }) + '\0');
}
