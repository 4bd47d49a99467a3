using Tarvimex.Game.App;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Parties;

public class PartyMemberData(Character character, string id, string name)
{
    public Character Character { get; set; } = character;

    public string Id { get; set; } = id;

    public string Name { get; set; } = name;

    /// <summary>What a tap on the member offers. Whoever owns the record fills it.</summary>
    public VariantsBoxButton[] VariantsBoxButtons { get; set; } = [];

    public static PartyMemberData ParsePartyMember(JsonObject data) =>
        new((Character)data["character"].Int(), data["playerId"].Text() ?? "", data["name"].Text() ?? "");
}
