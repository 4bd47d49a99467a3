namespace Tarvimex.LocalServer.Friends;

/// <summary>What anyone may see of a player: their row in lists, and a few named keys of their own context.</summary>
public sealed class ProfilesFeature(PlayersFeature players, ContextsFeature contexts) : Feature
{
    private static readonly string[] PublicKeys = ["statistics", "sumSkills", "upgradedSkills"];

    public override void Register(Router calls) =>
        calls.Add("taV", "getUserContext", call => Profile(players.Named(call[0]), call.Player));

    private JsonObject Profile(Player player, Player viewer)
    {
        var (profile, own) = (contexts.Summary(player, viewer), contexts.UserContext(player));
        foreach (var key in PublicKeys)
            profile[key] = own[key]?.DeepClone();

        // The music badge is worn by those who fight with audio questions.
        return profile.With(new { musicSapion = own["audioInFight"], equipment = new { equipped = own["equipment"]!["equipped"] } });
    }
}
