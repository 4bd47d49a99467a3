/*
 * Handles players who enter a clan on their own initiative. Join admits at once to an open clan,
 * while Ask stores a request that an officer's Answer later settles. Both pass RequireWelcome
 * first. A request ends through Close, whether by an answer, a change in the player's membership
 * or the end of the clan, so JoinRequestClosed is announced in each case.
 */
namespace Tarvimex.LocalServer.Clans;

/// <param name="Id">Also the id of its post in the clan's chat.</param>
public sealed record JoinRequest(int Id, string ClanId, string PlayerId);

/// <summary>The ways into a clan that a player takes alone: walking into an open one, or asking an elder's leave.</summary>
public sealed class ClanJoiningFeature(World world, ClansFeature clans) : Feature
{
    private readonly Table<JoinRequest> _requests =
        world.Store.Table<JoinRequest>("clanRequests", nameof(JoinRequest.ClanId), nameof(JoinRequest.PlayerId));

    public override void Register(Router calls)
    {
        calls.Add("clan", "join", call =>
        {
            var clan = clans.Named(call[0]);
            Join(call.Player, clan);
            return new { clan = clans.Context(clan, call.Player) };
        });
        calls.Add("clan", "requestJoin", call => Ask(call.Player, clans.Named(call[0])));
        // Admit announces this, so being let into one clan closes the player's requests to the
        // others.
        world.Happenings.On<ClanMembershipChanged>(changed => RequestsBy(changed.Player).ForEach(Close));
        world.Happenings.On<ClanDisbanded>(disbanded => RequestsTo(disbanded.ClanId).ForEach(Close));
    }

    public List<JoinRequest> All() => _requests.All();

    public JoinRequest? Find(int requestId) => _requests.Find($"{requestId}");

    /// <summary>Those that wait for an answer, oldest first.</summary>
    public List<JoinRequest> RequestsTo(string clanId) => _requests.Where(nameof(JoinRequest.ClanId), clanId);

    /// <summary>The text key of what keeps the player from joining or asking, or none.</summary>
    public string? ObstacleTo(Clan clan, Player player) => clan.Settings switch
    {
        { Type: ClanType.Closed } => "clanIsClosed",
        _ when player.Cups < clan.Settings.MinCups => "clanNeedsMoreCups",
        _ when clans.IsFull(clan) => "clanIsFull",
        _ => null,
    };

    public void Join(Player player, Clan clan)
    {
        RequireWelcome(clan, player);
        // RequireWelcome has already refused closed clans, so what fails here is a clan that takes
        // requests only.
        if (clan.Settings.Type != ClanType.Open)
            throw Refusal.Toast("clanNeedsRequest");

        clans.Admit(player, clan);
        world.Happenings.Announce(new ClanLogged(clan, ClanLogType.Join, player));
    }

    public void Ask(Player player, Clan clan)
    {
        RequireWelcome(clan, player);
        // The limit is one waiting request per clan; a player may ask several clans at once.
        if (RequestsBy(player).Any(earlier => earlier.ClanId == clan.Id))
            throw Refusal.Toast("clanAlreadyAsked");

        var request = new JoinRequest(world.Store.Next("clanRequests"), clan.Id, player.Id);
        // The request is stored before the announcement, so listeners can already find it by its
        // id.
        world.Happenings.Announce(new JoinRequested(_requests.Add($"{request.Id}", request)));
    }

    public void Answer(Player officer, int requestId, bool accept)
    {
        var clan = clans.Of(officer, atLeast: ClanRole.Elder) ?? throw Refusal.Toast("clanNoRight");
        // An elder of one clan who sends the id of a request to another gets the same refusal as
        // for an unknown id.
        if (Find(requestId) is not { } request || request.ClanId != clan.Id)
            throw new Refusal("No such request");

        var applicant = world.Players[request.PlayerId];
        // Closed before Admit, whose ClanMembershipChanged closes all requests the applicant still
        // has. In the other order this one would be closed and announced twice.
        Close(request);
        // Admit checks again that the applicant is clanless and the clan has room, but not the
        // clan's type or cups, which may have changed since the request was made.
        if (accept)
            clans.Admit(applicant, clan);
        var outcome = accept ? ClanLogType.JoinAccepted : ClanLogType.JoinDeclined;
        world.Happenings.Announce(new ClanLogged(clan, outcome, officer, applicant));
    }

    private List<JoinRequest> RequestsBy(Player player) => _requests.Where(nameof(JoinRequest.PlayerId), player.Id);

    private void RequireWelcome(Clan clan, Player player)
    {
        // Comes first, so a player who has a clan hears of that and not of an obstacle in the clan
        // they picked.
        clans.RequireClanless(player);
        if (ObstacleTo(clan, player) is { } obstacle)
            throw Refusal.Toast(obstacle);
    }

    private void Close(JoinRequest request)
    {
        _requests.Remove($"{request.Id}");
        world.Happenings.Announce(new JoinRequestClosed(request));
    }
}
