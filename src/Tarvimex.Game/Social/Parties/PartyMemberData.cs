using Tarvimex.Game.App;

namespace Tarvimex.Game.Social.Parties;

public class PartyMemberData(Character character, string id, string name)
{
    public Character Character { get; set; } = character;

    public string Id { get; set; } = id;

    public string Name { get; set; } = name;

    public static PartyMemberData ParsePartyMember(JsonObject data) =>
        new((Character)data["character"].Int(), data["playerId"].Text() ?? "", data["name"].Text() ?? "");
}
