/*
 * Carries one clan row of a list, read from JSON by ParseOne, which ParseMany applies to an array.
 */
namespace Tarvimex.Game.Social.Clans;

public enum ClanStatus
{
    Usual,

    /// <summary>The row is the clan's invitation to the signed-in player.</summary>
    Subscriber,
}

/// <summary>A clan, as tops, recommendations and invitations receive it.</summary>
public sealed class ClanForTop
{
    public string Id { get; init; } = "";

    public string Name { get; init; } = "";

    public int Position { get; set; }

    public int Cups { get; init; }

    public ClanEmblemData Emblem { get; init; } = ClanEmblemData.GetDefaultEmblem();

    /// <summary>
    /// Not read from the JSON: a parsed row starts as Usual, the enum's zero value, until other
    /// code sets it.
    /// </summary>
    public ClanStatus Status { get; set; }

    public float Rating { get; init; }

    public static ClanForTop[] ParseMany(JsonArray arr) => arr.Map(ParseOne);

    /// <summary>
    /// A missing id or name becomes empty text, and a missing emblem the default one.
    /// </summary>
    public static ClanForTop ParseOne(JsonObject data) => new()
    {
        Id = data["id"].Text() ?? "",
        Name = data["name"].Text() ?? "",
        Position = data["position"].Int(),
        Cups = data["cups"].Int(),
        Emblem = ClanEmblemData.ParseClanEmblemData(data["emblem"].Object()),
        Rating = TopRating.Parse(data["rating"]),
    };
}
