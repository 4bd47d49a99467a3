/*
 * Adds to a party member a ready status that can change during the check; the parser gets the rest
 * from the base.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Social.Parties;

namespace Tarvimex.Game.Fight;

/// <summary>
/// The parser casts the number under "ready" to this type, so the order counts: 1 is Ready, 2 is
/// NotReady.
/// </summary>
public enum PartyMemberReadyStatus
{
    Neutral,
    Ready,
    NotReady,
}

/// <summary>A member of a party in the ready check.</summary>
public sealed class ReadyPartyMemberData(Character character, string id, string name) : PartyMemberData(character, id, name)
{
    public PartyMemberReadyStatus ReadyStatus { get; set; }

    public static ReadyPartyMemberData ParseReadyPartyMember(JsonObject data)
    {
        var member = ParsePartyMember(data);
        return new(member.Character, member.Id, member.Name) { ReadyStatus = (PartyMemberReadyStatus)data["ready"].Int() };
    }
}
