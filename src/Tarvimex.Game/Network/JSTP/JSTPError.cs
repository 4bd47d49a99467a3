/*
 * Pairs an error code with a description, and converts between wire data and ErrorType. The
 * constructors all end in the one that takes an ErrorType, which fills in a missing description.
 * Reading expects an array, while AsObject, used for replies to malformed packets, writes an
 * object.
 */
namespace Tarvimex.Game.Network.JSTP;

/// <summary>An error of the protocol itself, as opposed to one that a remote method answers with.</summary>
public sealed class JSTPError
{
    private static readonly Dictionary<ErrorType, string> DefaultMessages = new()
    {
        [ErrorType.AppNotFound] = "Application not found",
        [ErrorType.AuthFailed] = "Authentication failed",
        [ErrorType.InterfaceNotFound] = "Interface not found",
        [ErrorType.InterfaceIncompatible] = "Incompatible interface",
        [ErrorType.MethodNotFound] = "Method not found",
        [ErrorType.NotServer] = "Not a server",
        [ErrorType.InternalError] = "Internal API error",
        [ErrorType.InvalidSignature] = "Invalid signature",
    };

    public JSTPError(ErrorType type, string? description = null)
    {
        Type = type;
        // A code without a default message, such as 99, leaves the description null, which
        // ToString allows for.
        Description = description ?? DefaultMessages.GetValueOrDefault(type);
    }

    /// <summary>
    /// The cast is unchecked, so an unlisted number is kept and comes back unchanged from Code.
    /// </summary>
    public JSTPError(int code, string? description = null) : this((ErrorType)code, description)
    {
    }

    /// <summary>Reads the wire form: the code, then an optional description.</summary>
    public JSTPError(JsonNode? node) : this(Element(node, 0).IntOrZero(), Element(node, 1).TextOrNone())
    {
    }

    public ErrorType Type { get; }

    public int Code => (int)Type;

    public string? Description { get; }

    public JsonObject AsObject() => new() { ["code"] = Code, ["message"] = Description };

    public override string ToString() => $"(Code: {Code}, description: {Description ?? "no description"})";

    /// <summary>
    /// Throws unless the node is an array with at least one element; a code of the wrong kind
    /// passes and becomes 0.
    /// </summary>
    private static JsonNode? Element(JsonNode? node, int index) => node is JsonArray { Count: > 0 } array
        ? array.At(index)
        : throw new InvalidDataException($"ConnectionError failed with {PayloadSummary.Of(node)}");
}
