/*
 * Turns the JSON of one player, or of a list of them, into an immutable record that the rows,
 * sorting and popups read. ParseMany hands each element to ParseOne with its place in the array,
 * and ParseOne fills what is missing with defaults. A changed player is a copy made with "with",
 * as the party list does to renumber its rows.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Competition;
using Tarvimex.Game.Player;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Social.Players;

/// <summary>Another player, as every list of players receives them.</summary>
public sealed record PlayerForTop
{
    public int Position { get; init; }

    public string PlayerId { get; init; } = "";

    public SocialInfo? FacebookInfo { get; init; }

    public SocialInfo? GameCenterInfo { get; init; }

    public SocialInfo? GooglePlayInfo { get; init; }

    public string Name { get; init; } = "";

    public Character Character { get; init; }

    /// <summary>The flag's code, which is also its sprite's name.</summary>
    public string Flag { get; init; } = "";

    public int Cups { get; init; }

    public League League { get; init; }

    public int Level { get; init; }

    public bool Reborn { get; init; }

    public ClanData? Clan { get; init; }

    /// <summary>
    /// Unknown, not Offline, is what a player has when nothing was said, since Offline is the
    /// enum's zero.
    /// </summary>
    public PlayerAvailability Availability { get; init; } = PlayerAvailability.Unknown;

    public FriendStatus FriendStatus { get; init; } = FriendStatus.Unknown;

    public float Rating { get; init; }

    public int PlayedRounds { get; init; }

    /// <summary>Rows that carry no position are numbered from 1.</summary>
    public static PlayerForTop[] ParseMany(JsonArray array) => [.. array.Select((row, i) => ParseOne(row.RequiredObject(), i + 1))];

    /// <summary>
    /// The position given is only a fallback: the third element without its own gets 3, but one
    /// that carries 50 keeps 50. A missing status or friendship becomes Unknown, while a number
    /// that is present is cast without a range check, so code that switches on these enums needs a
    /// default case.
    /// </summary>
    public static PlayerForTop ParseOne(JsonObject topElement, int position) => new()
    {
        Position = topElement["position"]?.Int() ?? position,
        PlayerId = topElement["playerId"].Text() ?? "",
        FacebookInfo = SocialInfo.ParseIfBound(topElement["fbInfo"]),
        GameCenterInfo = SocialInfo.ParseIfBound(topElement["gcInfo"]),
        GooglePlayInfo = SocialInfo.ParseIfBound(topElement["gpInfo"]),
        Name = topElement["name"].Text() ?? "",
        Character = (Character)topElement["character"].Int(),
        Flag = topElement["flag"].Text() ?? "",
        Cups = topElement["cups"].Int(),
        League = (League)topElement["league"].Int(),
        Level = topElement["levelInfo"].Object()?["lvl"].Int() ?? 0,
        Reborn = topElement["reborn"].Bool(),
        Clan = topElement["clan"].Object() is { } clan ? ClanData.ParseClanData(clan) : null,
        Availability = (PlayerAvailability?)topElement["status"]?.Int() ?? PlayerAvailability.Unknown,
        FriendStatus = (FriendStatus?)topElement["friendStatus"]?.Int() ?? FriendStatus.Unknown,
        Rating = TopRating.Parse(topElement["rating"]),
        PlayedRounds = topElement["playedRounds"].Int(),
    };
}
