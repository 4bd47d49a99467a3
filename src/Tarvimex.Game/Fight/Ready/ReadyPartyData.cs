/*
 * Holds one side of a ready check and keeps its members' statuses up to date. Parsing takes the
 * shared fields from the base parser, then reads the members again as records that carry a status.
 */
using Tarvimex.Game.Social.Parties;

namespace Tarvimex.Game.Fight;

/// <summary>One side of the ready check.</summary>
public sealed class ReadyPartyData : PartyData
{
    public ReadyPartyMemberData[] Members { get; init; } = [];

    /// <summary>Shown without its name and its members' faces.</summary>
    public bool Incognito { get; init; }

    public static new ReadyPartyData ParsePartyData(JsonObject data)
    {
        var party = PartyData.ParsePartyData(data);
        return new ReadyPartyData
        {
            Id = party.Id,
            Name = party.Name,
            Members = data["members"].Records(ReadyPartyMemberData.ParseReadyPartyMember),
            Incognito = data["incognito"].Bool(),
        };
    }

    /// <summary>
    /// An id that is not in this party changes nothing, so the same update can be given to both
    /// sides.
    /// </summary>
    public void UpdateMemberReadyStatus(string playerId, PartyMemberReadyStatus status)
    {
        foreach (var member in Members.Where(member => member.Id == playerId))
            member.ReadyStatus = status;
    }
}
