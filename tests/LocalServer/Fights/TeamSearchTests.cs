/*
 * Forms parties of test players and takes them through searching, challenging and the ready check
 * that comes before a team fight. Calls go through each player's game connection, while energy and
 * membership are set directly in the server's features. Results are read mostly from the latest
 * event of a kind, and reading empties that player's events, so each check sees only what came
 * since the previous one.
 */
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Parties;

namespace Tarvimex.Tests.LocalServer.Fights;

public sealed class TeamSearchTests : FightTest
{
    [Fact]
    public void SearchingPlayersAreMatchedBeforeSimulatedOnesAndPayOnlyWhenAllHaveConfirmed()
    {
        var (trio, pair, loner) = (NewParty(3), NewParty(2), NewPlayer());
        var full = GamesLeft(loner);
        // The lone player searches first and yet is listed after the pair below, so the order of
        // searching does not set the order in the team.
        foreach (var leader in new[] { loner, pair[0], trio[0] })
            leader.Game.Call("taV/startSearch", 1);
        Wait(1);

        var check = Latest(pair[1], "checkTeamsReadiness");
        // The pair and the lone player add up to three, which matches the trio without any
        // simulated player.
        Assert.Equal([pair[0].Id, pair[1].Id, loner.Id], Ids(check["team1"]));
        Assert.Equal(trio.Select(player => player.Id), Ids(check["team2"]));

        foreach (var player in trio.Concat(pair))
            player.Game.Call("taV/teamsReadyResponse");
        // Five of the six have confirmed by now, and nobody has paid yet.
        Assert.Equal(full, GamesLeft(pair[1]));
        loner.Game.Call("taV/teamsReadyResponse");
        // The sixth confirmation takes one game from each player checked here and sets the search
        // status back to 0.
        Assert.Equal((full - 1, 0), (GamesLeft(pair[1]), (int)Latest(loner, "searchStatus")));
        Assert.Equal(3, Steer.Fight.TeamSize);
    }

    [Fact]
    public void OnlyTheLeaderOfAPartyThatCanFightSearchesAndAChangeOfMembersEndsIt()
    {
        var party = NewParty(3);
        Assert.Equal(501, party[1].Game.Fail("taV/startSearch", 1).Code);
        // Spends whatever remains, so that a single member without energy holds back the whole
        // party.
        Server.With<EnergyFeature>(party[2].Id, (energy, player) => energy.Spend(player, energy.Of(player).Remaining));
        Assert.Equal("teammateHasNoEnergy", party[0].Game.Fail("taV/startSearch", 1).Key);
        // One game is enough for the party to search again.
        Server.With<EnergyFeature>(party[2].Id, (energy, player) => energy.Restore(player, 1));

        party[0].Game.Call("taV/startSearch", 1);
        Assert.Equal(2, (int)Latest(party[1], "searchStatus"));
        Assert.Equal(501, party[1].Game.Fail("taV/stopSearch").Code);
        Wait(3);
        // A plain member leaves here, not the leader, and that alone ends the search for those who
        // stay.
        party[2].Game.Call("party/leave");

        Assert.Equal(0, (int)Latest(party[1], "searchStatus"));
        Assert.Equal("readyCheckIsOver", party[0].Game.Fail("taV/teamsReadyResponse").Key);
    }

    [Fact]
    public void ALoneChallengerIsGivenTeammatesAndAPlainMemberCannotChallenge()
    {
        var (party, other, loner) = (NewParty(4), NewParty(2), NewPlayer());
        // The listing has parties of its own, so the right one is found by a member's id.
        var listed = loner.Game.Call("party/getFriendlyParties").AsArray().First(open => Ids(open).Contains(party[0].Id))!;
        Assert.Equal("onlyPartyLeader", other[1].Game.Fail("party/friendlyFightRequest", (string?)listed["id"]).Key);

        loner.Game.Call("party/friendlyFightRequest", (string?)listed["id"]);
        party[0].Game.Call("taV/notificationResponse", (string?)Latest(party[0], "newNotification")["id"], 0);

        var check = loner.Game.Call("taV/getContext")["readyParties"]!;
        // The challenger comes first and three others fill the team up to the four of the
        // challenged party.
        Assert.Equal((loner.Id, 4), (Ids(check["team1"])[0], Ids(check["team1"]).Count));
        // This time the leader asks, so the refusal comes from the ready check that is on and not
        // from rank.
        Assert.Equal("readyCheckIsOn", other[0].Game.Fail("party/friendlyFightRequest", (string?)listed["id"]).Key);
    }

    /// <summary>
    /// Throws when no such event has come since the player's events were last taken.
    /// </summary>
    private static JsonNode Latest(RawFighter player, string name) => player.Game.TakeEvents().Last(sent => sent.Name == name).First;

    private static List<string> Ids(JsonNode? party) => [.. party!["members"]!.AsArray().Select(member => (string)member!["playerId"]!)];

    private List<RawFighter> NewParty(int size)
    {
        List<RawFighter> members = [.. Enumerable.Range(0, size).Select(_ => NewPlayer())];
        // The guests join the first member one by one, which makes that member the leader.
        foreach (var guest in members.Skip(1))
            Server.With<PartiesFeature>(guest.Id, (parties, player) => parties.Join(Server.World.Players[members[0].Id], player));
        return members;
    }
}
