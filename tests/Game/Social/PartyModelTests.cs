/*
 * Checks how a party changes when "updateParty" arrives: which fields an update overwrites, when
 * the party counts as over and who leads it. Each test listens to PartyUpdated and reads its flag
 * from Heard.
 */
using Tarvimex.Tests.Game.App;

namespace Tarvimex.Tests.Game.Social;

public sealed class PartyModelTests : ComponentTest
{
    /// <summary>
    /// An absent key keeps its value, while a null clan clears the clan. Null or an empty member
    /// list ends the party but keeps its name and clan. "me bo" leads and "bo me" is led, so the
    /// order of members matters.
    /// </summary>
    [Theory]
    [InlineData("null", "over, Owls of c, , leading")]
    [InlineData("""{"members": []}""", "over, Owls of c, , leading")]
    [InlineData("""{"name": "Larks"}""", "on, Larks of c, me bo, leading")]
    [InlineData("""{"clan": null, "members": [{"playerId": "bo"}, {"playerId": "me"}]}""", "on, Owls of , bo me, led")]
    public void AnUpdateChangesOnlyWhatItCarries(string update, string state)
    {
        var party = Root.PartyComponent;
        Root.MyPlayerContext.PlayerId = "me";
        Push("updateParty", """{"name": "Owls", "clan": {"id": "c"}, "members": [{"playerId": "me"}, {"playerId": "bo"}]}""");
        // Attached after the first push, so that Single sees just the update under test.
        party.PartyUpdated += isOver => Heard.Add(isOver ? "over" : "on");

        Push("updateParty", update);

        var members = string.Join(' ', party.GetPartyMembers().Select(member => member.Id));
        var role = party.AmIPartyLeader() ? "leading" : "led";
        Assert.Equal(state, $"{Assert.Single(Heard)}, {party.GetPartyName()} of {party.Clan.Id}, {members}, {role}");
    }

    [Fact]
    public void APartyThatNeverWasIsNotOver()
    {
        Root.PartyComponent.PartyUpdated += isOver => Heard.Add(isOver ? "over" : "on");

        Push("updateParty", "");

        Assert.Equal(["on"], Heard);
    }
}
