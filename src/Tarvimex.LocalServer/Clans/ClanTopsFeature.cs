namespace Tarvimex.LocalServer.Clans;

/// <summary>The lists of clans. A clan's cups are the sum of its members'.</summary>
public sealed class ClanTopsFeature(ClansFeature clans, ClanJoiningFeature joining, ClanInvitationsFeature invitations) : Feature
{
    private const int TopLength = 100;
    private const int MostRecommended = 20;

    public override void Register(Router calls)
    {
        calls.Add("clan", "getTop", call => new { top = Top(call.Player) });
        calls.Add("clan", "getRecommended", call => Recommend(call.Player));
    }

    /// <summary>The best first.</summary>
    public IEnumerable<Clan> Ranking() => clans.All().OrderByDescending(clans.CupsOf);

    public JsonObject Row(Clan clan) => ClansFeature.Badge(clan).With(new { cups = clans.CupsOf(clan) });

    /// <summary>The viewer's own clan is there even when it is below the top.</summary>
    private IEnumerable<JsonObject> Top(Player viewer) => Ranking().Index()
        .Where(ranked => ranked.Index < TopLength || ranked.Item == clans.Of(viewer))
        .Select(ranked => Row(ranked.Item).With(new { position = ranked.Index + 1 }));

    private object Recommend(Player player)
    {
        List<Clan> inviting = [.. invitations.For(player.Id).Select(invitation => clans[invitation.ClanId])];
        var welcoming = Ranking().Except(inviting).Where(clan => clan != clans.Of(player) && joining.ObstacleTo(clan, player) is null);
        return new { invitations = inviting.Select(Row), recommended = welcoming.Take(MostRecommended).Select(Row) };
    }
}
