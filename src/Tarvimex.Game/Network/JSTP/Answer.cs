/*
 * Reads a reply packet into a result and an error for the waiting callback. ToHandshake and ToCall
 * both fit the reader that CallbackTable.Deliver takes, and both turn an "error" packet into a
 * protocol error with code 0.
 */
namespace Tarvimex.Game.Network.JSTP;

/// <summary>What a reply packet means to the callback that waits for it.</summary>
internal readonly record struct Answer(JsonArray? Result, Error? Error)
{
    public const string ErrorKey = "error";

    public static Answer ToHandshake(Packet reply) =>
        reply.PayloadIdentifier == ErrorKey ? ProtocolError(reply) : new Answer(reply.Payload as JsonArray, null);

    public static Answer ToCall(Packet reply)
    {
        if (reply.PayloadIdentifier == ErrorKey)
            return ProtocolError(reply);

        // [{"res":[7]}] gives Result [7] and no error; a payload without a leading object gives
        // null for both.
        return (reply.Payload as JsonArray).At(0) is JsonObject answer
            ? new Answer(answer["res"] as JsonArray, ReadError(answer[ErrorKey]))
            : default;
    }

    private static Answer ProtocolError(Packet reply) =>
        new(null, new Error(0, null, "JSTP error", new JSTPError(reply.Payload).AsObject()));

    /// <summary>
    /// An error that is not an object, such as "busy", still yields a non-null Error, so the
    /// failure is not lost.
    /// </summary>
    private static Error? ReadError(JsonNode? node) => node switch
    {
        null => null,
        JsonObject error => new Error(
            error["code"].IntOrZero(), error["key"].TextOrNone(), error["description"].TextOrNone(), error["data"] as JsonObject),
        _ => new Error(0, null, null, null),
    };
}
