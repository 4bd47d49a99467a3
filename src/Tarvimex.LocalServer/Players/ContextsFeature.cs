namespace Tarvimex.LocalServer.Players;

/// <summary>The client asks for its context on its way to the main scene: often the only sign that it left a fight.</summary>
public sealed record WentHome(Player Player);

/// <summary>Gathers the records that every feature has keys in.</summary>
public sealed class ContextsFeature(World world) : Feature
{
    public override void Register(Router calls) => calls.Add("taV", "getContext", call =>
    {
        world.Happenings.Announce(new WentHome(call.Player));
        return GameContext(call.Player);
    });

    /// <summary>For the player's eyes only. Always whole, as the client clears some fields when their keys are left out.</summary>
    public JsonObject UserContext(Player player) => Gather((feature, context) => feature.WriteUserContext(player, context));

    public JsonObject GameContext(Player player)
    {
        var game = Gather((feature, context) => feature.WriteGameContext(player, context));
        game["userContext"] = UserContext(player);
        return game;
    }

    /// <summary>A player's row in tops, friend lists, clans and the like.</summary>
    public JsonObject Summary(Player player, Player viewer) =>
        Gather((feature, summary) => feature.WriteSummary(player, viewer, summary));

    public void PushUserContext(Player player) =>
        world.Sessions.ConnectionOf(player.Id)?.Push("updatePlayerContext", UserContext(player));

    public void PushGameContext(Player player) =>
        world.Sessions.ConnectionOf(player.Id)?.Push("updateGameContext", GameContext(player));

    private JsonObject Gather(Action<Feature, JsonObject> write)
    {
        var record = new JsonObject();
        foreach (var feature in world.AllFeatures)
            write(feature, record);
        return record;
    }
}
