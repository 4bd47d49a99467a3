/*
 * Adds the members, the clan and the tank flag to the base party data, all read from one JSON
 * record.
 */
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Social.Parties;

/// <summary>Somebody else's party, as the list of friendly parties receives it.</summary>
public sealed class UsualPartyData : PartyData
{
    /// <summary>The leader comes first.</summary>
    public PartyMemberData[] Members { get; set; } = [];

    public ClanData Clan { get; set; } = new();

    public bool InTank { get; set; }

    /// <summary>
    /// Hides the base parser, which builds a plain PartyData; hence the id and name are copied
    /// over. Members come out with no menu buttons, and the list's owner adds them.
    /// </summary>
    public static new UsualPartyData ParsePartyData(JsonObject data)
    {
        var party = PartyData.ParsePartyData(data);
        return new UsualPartyData
        {
            Id = party.Id,
            Name = party.Name,
            Members = data["members"].Records(PartyMemberData.ParsePartyMember),
            Clan = ClanData.ParseClanData(data["clan"].Object()),
            InTank = data["inTank"].Bool(),
        };
    }
}
