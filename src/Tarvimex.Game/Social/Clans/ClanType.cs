/*
 * Tells how a clan admits players, with a text key and a localized name for each type.
 */
namespace Tarvimex.Game.Social.Clans;

public enum ClanType
{
    /// <summary>
    /// Numbered from 1 to match the integer that ClanData casts.
    /// </summary>
    Open = 1,
    RequestOnly,
    Closed,
}

public static class ClanTypeExtensions
{
    /// <summary>The key of the type's name.</summary>
    public static string? StringValue(this ClanType type) => type switch
    {
        ClanType.Open => "clanTypeOpen",
        ClanType.RequestOnly => "clanTypeRequestOnly",
        ClanType.Closed => "clanTypeClosed",
        _ => null,
    };

    public static string LocalizedName(this ClanType type) => type.StringValue() is { } key ? Texts.Get(key) : "";
}
