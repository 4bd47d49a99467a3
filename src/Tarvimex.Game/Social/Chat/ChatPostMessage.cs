/*
 * Models an ordinary message together with its author as they were when it was sent to this
 * client. ParsePost fills it once, and missing texts become empty strings.
 */
using System.Globalization;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Social.Chat;

/// <summary>Something a player wrote.</summary>
public sealed class ChatPostMessage : IChatPost
{
    public string Name { get; private set; } = "";

    public string PlayerId { get; private set; } = "";

    public int Character { get; private set; }

    public int Level { get; private set; }

    public bool Reborn { get; private set; }

    public ClanData? Clan { get; private set; }

    /// <summary>Hours and minutes on this machine's clock.</summary>
    public string Time { get; private set; } = "";

    public string Message { get; private set; } = "";

    public void ParsePost(JsonObject post)
    {
        Name = post["name"].Text() ?? "";
        PlayerId = post["playerId"].Text() ?? "";
        Character = post["character"].Int();
        Level = post["lvl"].Int();
        Reborn = post["reborn"].Bool();
        // Null when the post carries no clan object, so readers must check before using it.
        Clan = post["clan"].Object() is { } clan ? ClanData.ParseClanData(clan) : null;
        Time = LocalTime(post["time"].Long());
        Message = post["message"].Text() ?? "";
    }

    ChatPostType IChatPost.GetType() => ChatPostType.Message;

    /// <summary>
    /// Converts from UTC to the zone of the application's clock: 3,600,000 is 01:00 in UTC and
    /// 02:00 one hour east of it. The invariant culture keeps the colon whatever the player's
    /// language. A value outside DateTimeOffset's range throws.
    /// </summary>
    private static string LocalTime(long unixMilliseconds) => TimeZoneInfo
        .ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds), Application.Current.Clock.LocalTimeZone)
        .ToString("HH:mm", CultureInfo.InvariantCulture);
}
