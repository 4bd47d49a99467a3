/*
 * Names the kinds of request and gives each its member name as text, or an empty string for a
 * number without a member.
 */
namespace Tarvimex.Game.Menu.Requests;

public enum AskNotificationType
{
    Duel,
    Friendship,
    JoinParty,
    InviteToParty,
    FriendlyPartyFight,
}

public static class AskNotificationTypeExtension
{
    /// <summary>The type's name in analytics.</summary>
    public static string StringValue(this AskNotificationType type) => Enum.GetName(type) ?? "";
}
