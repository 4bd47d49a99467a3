using Tarvimex.Game.Fight;
using Tarvimex.Game.Social.Parties;
using Tarvimex.LocalServer.Parties;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.Tests.Driver;

/// <summary>The way from the main scene into a team fight.</summary>
public static class TeamSteps
{
    extension(JourneyClient game)
    {
        public IEnumerable<string> PartyMembers => game.Game.PartyComponent.GetPartyMembers().Select(member => member.Name);

        /// <summary>The server puts the guests, and that many simulated players, into this player's party.</summary>
        public void LeadParty(int simulated, params JourneyClient[] guests)
        {
            game.Journey.Server.Do(world =>
            {
                var host = world.Players[game.PlayerId];
                var extras = world.Get<SimulatedFightersFeature>().MatchesFor(host, simulated);
                foreach (var guest in guests.Select(guest => world.Players[guest.PlayerId]).Concat(extras))
                    world.Get<PartiesFeature>().Join(host, guest);
            });
            game.WaitFor<PartyMembersPanel>();
        }

        public void OpenTeamFights()
        {
            game.TapKey("mainPlay");
            game.TapKey("groups");
        }

        public void SearchForTeams()
        {
            game.OpenTeamFights();
            game.TapKey("search");
        }

        public void ConfirmReady() => game.TapKey("imReady", Duelling.Patience);

        /// <summary>How many faces on the ready panel bear that mark.</summary>
        public int Marked(PartyMemberReadyStatus status) => game.Visible<PartyMemberItem>().Count(item => item.ReadyStatus == status);
    }
}
