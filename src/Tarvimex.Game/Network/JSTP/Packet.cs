/*
 * Converts between a packet and its JSON text. Parse takes the bytes that PacketSplitter cut out
 * and turns the failures it expects into null, leaving the checks to Read; Stringify collects what
 * Write produces, and the connection adds the delimiter. Both directions rely on property order:
 * the kind with its header comes first, the payload second.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Tarvimex.Game.Network.JSTP;

/// <summary>One JSON object on the wire: <c>{"kind":[index,"resource"],"payloadIdentifier":payload}</c>.</summary>
public sealed record Packet(
    Packet.PacketKind Kind,
    int Index,
    string? ResourceIdentifier = null,
    string? PayloadIdentifier = null,
    JsonNode? Payload = null)
{
    /// <summary>The wire names, in the order of <see cref="PacketKind"/>.</summary>
    private static readonly string[] KindNames =
        ["handshake", "callback", "inspect", "stream", "health", "event", "state", "call", "pong", "ping"];

    /// <summary>
    /// Relaxed escaping leaves most characters as they are but still escapes control characters, so
    /// a NUL inside a text cannot be taken for the packet delimiter.
    /// </summary>
    private static readonly JsonWriterOptions Writing = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // A repeated key would otherwise fail only later, in whichever reader first touches its object.
    private static readonly JsonDocumentOptions Reading = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// The values index KindNames in both directions, so a change of order must be made in both.
    /// Handshake has to stay 0, because that is what an unknown name falls back to.
    /// </summary>
    public enum PacketKind : byte
    {
        Handshake,
        Callback,
        Inspect,
        Stream,
        Health,
        Event,
        State,
        Call,
        Pong,
        Ping,
    }

    /// <summary>An unknown name reads as a handshake.</summary>
    public static PacketKind KindFromString(string str) => (PacketKind)Math.Max(0, Array.IndexOf(KindNames, str));

    /// <summary>Reads the bytes between two delimiters; none when they are no packet.</summary>
    public static Packet? Parse(ReadOnlySpan<byte> data)
    {
        try
        {
            return Read(data);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException)
        {
            // The JSON reader's own message quotes the text, which must stay out of logs.
            var failure = e is JsonException json ? $"Invalid JSON at byte {json.BytePositionInLine}" : e.Message;
            Log.Error($"Packet parsing exception: {failure}");
            // TcpSocket answers null with an exception, so one unreadable packet drops the
            // connection.
            return null;
        }
    }

    /// <summary>The JSON text, without the delimiter.</summary>
    public string Stringify()
    {
        var bytes = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the bytes are read, since that is when it flushes its
        // last output into the buffer.
        using (var writer = new Utf8JsonWriter(bytes, Writing))
            Write(writer);
        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    public override string ToString() =>
        $"[Packet: index={Index}, kind={Kind}, resourceIdentifier={ResourceIdentifier}, " +
        $"payloadIdentifier={PayloadIdentifier}, payload={PayloadSummary.Of(Payload)}]";

    private static Packet Read(ReadOnlySpan<byte> data)
    {
        // Checked over the whole text first, so that bad bytes deep in a payload fail here and not
        // in the code that later reads them.
        if (!Utf8.IsValid(data))
            throw new InvalidDataException("Invalid UTF-8");
        if (JsonNode.Parse(data, documentOptions: Reading) is not JsonObject { Count: > 0 } json)
            throw new InvalidDataException("Not an object with keys");
        if (json.GetAt(0) is not (var kindName, JsonArray header))
            throw new InvalidDataException("The first value is not an array");

        // With a single property both stay null. For example, {"callback":[5],"ok":[1]} gives
        // Callback, index 5, no resource, identifier "ok" and payload [1]. Properties after the
        // second are ignored.
        var (identifier, payload) = json.Count > 1 ? json.GetAt(1) : default;
        return new Packet(KindFromString(kindName), header.At(0).IntOrZero(), header.At(1)?.ToString(), identifier, payload);
    }

    private void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartArray(KindNames[(int)Kind]);
        writer.WriteNumberValue(Index);
        if (ResourceIdentifier is not null)
            writer.WriteStringValue(ResourceIdentifier);
        writer.WriteEndArray();

        // A payload is written only under an identifier, so a ping with index 3 is just
        // {"ping":[3]}. An identifier without a payload gets an explicit null.
        if (PayloadIdentifier is not null)
        {
            writer.WritePropertyName(PayloadIdentifier);
            if (Payload is null)
                writer.WriteNullValue();
            else
                Payload.WriteTo(writer);
        }

        writer.WriteEndObject();
    }
}
