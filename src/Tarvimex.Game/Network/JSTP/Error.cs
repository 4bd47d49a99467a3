namespace Tarvimex.Game.Network.JSTP;

/// <summary>Why a call failed. With code 0, <paramref name="Key"/> names a text for the player.</summary>
public sealed record Error(int Code, string? Key, string? Description, JsonObject? Data)
{
    /// <summary>The answer to every call made without a connection.</summary>
    public static Error NoConnection { get; } = new(ServerErrorCodes.NO_CONNECTION, "noconnection", "No connection", null);

    public override string ToString() => $"Code: {Code}; Key: {Key}; Description: {Description}";
}
