/*
 * Turns the client's fight calls into actions on the current fight and its phase. They are
 * registered on the endpoint of FightsFeature, not on the router handed to Register. A client must
 * call connect first: it proves itself with a ticket, and Attach then ties the connection to its
 * player. Later calls go through Add, which finds the caller's seat afresh and admits fighters
 * only, or through AddIn, which also demands a particular phase.
 */
using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Questions;
using Tarvimex.LocalServer.Shop;

namespace Tarvimex.LocalServer.Fights;

/// <summary>The calls of the fight server's port.</summary>
public sealed class FightCallsFeature(World world, FightsFeature fights, ShopFeature shop) : Feature
{
    public override void Register(Router calls)
    {
        fights.Endpoint.Calls.AddPublic("taV", "connect", Connect);
        Add("capitulate", (fight, fighter, _) => fight.Capitulate(fighter));
        Add("taunt", Taunt);

        AddIn<CategoryPick>("category", (pick, fighter, call) =>
            pick.Choose(fighter, call[0].Int(0, Characters.Categories.Count - 1)));
        AddIn<SubcategoryPick>("subcategory", (pick, fighter, call) =>
            pick.Choose(fighter, call[0].Int(SubcategoryPick.Other, 1)));
        // A choice is final as soon as it is sent, whereas number and map answers bring a flag as
        // their second argument.
        AddIn<ChoiceAttempt>("selectionAnswer", (attempt, fighter, call) =>
            attempt.Answer(fighter, call[0].Int(0, ChoiceQuestion.Options - 1), isFinal: true));
        AddIn<NumberStep>("numberAnswer", (step, fighter, call) =>
            step.Answer(fighter, call[0].Int(0, NumberQuestion.LargestAnswer), call[1].Bool()));
        AddIn<MapStep>("mapAnswer", (step, fighter, call) => step.Answer(fighter, MapPoint.Read(call[0]), call[1].Bool()));
        AddIn<Outcome>("rematch", (outcome, fighter, call) =>
        {
            if (call[0].Bool())
                outcome.Accept(fighter);
            else
                fights.LeaveIfFree(fighter.PlayerId);
        });
    }

    private void Add(string method, Action<Fight, Fighter, Call> handler) => fights.Endpoint.Calls.Add("taV", method, call =>
    {
        if (fights.SeatOf(call.Player.Id) is not { Viewer: Fighter fighter } seat)
            throw new Refusal("Spectators only watch");

        handler(seat.Fight, fighter, call);
    });

    /// <summary>
    /// The phase is read when the call arrives, so an answer that comes after the fight has moved
    /// on is refused.
    /// </summary>
    private void AddIn<T>(string method, Action<T, Fighter, Call> handler) where T : Phase =>
        Add(method, (fight, fighter, call) => handler(fight.Phase as T ?? throw new Refusal("Not now"), fighter, call));

    private object Connect(Call call)
    {
        var (seat, ticket) = (fights.SeatOf(call[0]["playerId"].Text()), call[0]["ticket"].Text());
        // A missing seat fails the pattern before viewer is touched. A connection that already has
        // a player is refused too, until Detach clears it.
        if (seat is not var (fight, viewer) || !viewer.Holds(ticket) || call.Connection.PlayerId is not null)
            throw new Refusal("No such fight", Refusal.FightIsUnavailable);

        viewer.Language = world.Players[viewer.PlayerId].Language;
        fight.Attach(viewer, call.Connection);
        // Taken after Attach, so that a fighter who has just connected counts as online.
        var context = Json.Object(fight.Context(viewer));
        fight.Phase.Welcome(viewer);
        return context;
    }

    private void Taunt(Fight fight, Fighter fighter, Call call)
    {
        var key = call[0].Text();
        var taunt = world.Content.Taunts().Values.SelectMany(pack => pack).FirstOrDefault(taunt => taunt.Key == key);
        // An unknown key gets the same refusal as a locked taunt.
        if (taunt is null || !taunt.IsOpen(call.Player.Level, shop.Of(call.Player).TauntsPurchased))
            throw new Refusal("The taunt is locked");

        fight.Taunt(fighter, key);
    }
}
