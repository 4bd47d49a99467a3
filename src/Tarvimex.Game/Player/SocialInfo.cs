namespace Tarvimex.Game.Player;

/// <summary>An identity at an outside service that is bound to a player.</summary>
public sealed class SocialInfo(string id, string userName)
{
    public string Id { get; } = id;

    public string UserName { get; } = userName;

    public static SocialInfo Parse(JsonObject data) => new(data["id"].Text() ?? "", data["name"].Text() ?? "");

    /// <summary>Anything but an object means that the service is not bound.</summary>
    public static SocialInfo? ParseIfBound(JsonNode? data) => data is JsonObject bound ? Parse(bound) : null;
}
