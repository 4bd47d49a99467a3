/*
 * Lets a player challenge another by name to an unranked one-on-one fight, sent as a request that
 * RequestsFeature keeps until it is answered or runs out.
 */
using Tarvimex.LocalServer.Fights;

namespace Tarvimex.LocalServer.Requests;

/// <summary>A friendly duel with a player of one's choice.</summary>
public sealed class ChallengesFeature(World world, PlayersFeature players, RequestsFeature requests, FightsFeature fights) : Feature
{
    /// <summary>
    /// Availability is checked on sending and again on acceptance, so the last delegate starts the
    /// fight without checks of its own.
    /// </summary>
    private readonly RequestKind _duel = new(
        "fightRequest",
        (asker, receiver) => world.WhyUnavailable(asker, receiver),
        (asker, receiver) => fights.Start(Lineup.Solo(asker), Lineup.Solo(receiver), ranked: false));

    public override void Register(Router calls) =>
        calls.Add("taV", "challengePlayer", call => requests.Send(_duel, call.Player, players.Named(call[0])));
}
