/*
 * Reads a party's id and name from a JSON record, leaving either one empty when its text is
 * missing.
 */
namespace Tarvimex.Game.Social.Parties;

public class PartyData
{
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public static PartyData ParsePartyData(JsonObject data) =>
        new() { Id = data["id"].Text() ?? "", Name = data["name"].Text() ?? "" };
}
