namespace Tarvimex.LocalServer.Clans;

/// <summary>The clans, who is in which, and how a clan is shown. The calls that change them are in the features beside it.</summary>
public sealed class ClansFeature(World world, ContextsFeature contexts) : Feature
{
    private readonly Table<Clan> _clans = world.Store.Table<Clan>("clans");
    private readonly Table<Membership> _members = world.Store.Table<Membership>("clanMembers", nameof(Membership.ClanId));

    public ClanNumbers Numbers => world.Content.Table<ClanNumbers>("clan.json");

    public Clan this[string id] => _clans[id];

    public override void Register(Router calls) => calls.Add("clan", "getContext", call => Context(Named(call[0]), call.Player));

    public List<Clan> All() => _clans.All();

    /// <summary>The clan whose id a client sent, perhaps as a player typed it.</summary>
    public Clan Named(Argument id) => _clans.Find(id.Text().Trim().ToLowerInvariant()) ?? throw new Refusal("No such clan");

    public Clan? Of(Player player) => _members.Find(player.Id) is { } member ? _clans[member.ClanId] : null;

    public ClanRole RoleOf(Player player) => _members.Find(player.Id)?.Role ?? ClanRole.None;

    /// <summary>The player's clan, if they hold at least that role in it.</summary>
    public Clan? Of(Player player, ClanRole atLeast) => RoleOf(player) >= atLeast ? Of(player) : null;

    /// <summary>In the order of joining.</summary>
    public List<Player> MembersOf(Clan clan) =>
        [.. _members.Where(nameof(Membership.ClanId), clan.Id).Select(member => world.Players[member.PlayerId])];

    public int CupsOf(Clan clan) => MembersOf(clan).Sum(member => member.Cups);

    public bool IsFull(Clan clan) => MembersOf(clan).Count >= Numbers.MaxMembers;

    /// <summary>A clan without members: enrol its leader in the same turn.</summary>
    public Clan Create(ClanSettings settings)
    {
        var id = $"c{world.Store.Next("clans")}";
        return _clans.Add(id, new Clan { Id = id, Settings = settings });
    }

    /// <summary>Checks nothing and tells nobody.</summary>
    public void Enrol(Player player, Clan clan, ClanRole role) =>
        _members.Add(player.Id, new Membership { PlayerId = player.Id, ClanId = clan.Id, Role = role });

    public void Admit(Player player, Clan clan, ClanRole role = ClanRole.Member)
    {
        RequireClanless(player);
        if (IsFull(clan))
            throw Refusal.Toast("clanIsFull");

        Enrol(player, clan, role);
        Tell(player);
    }

    public void RequireClanless(Player player)
    {
        if (Of(player) is not null)
            throw Refusal.Toast("clanAlreadyJoined");
    }

    /// <param name="role"><see cref="ClanRole.None"/> takes the player out of the clan.</param>
    public void SetRole(Player member, ClanRole role)
    {
        if (role == ClanRole.None)
            _members.Remove(member.Id);
        else
            _members[member.Id].Role = role;
        Tell(member);
    }

    public void Disband(Clan clan)
    {
        world.Happenings.Announce(new ClanDisbanded(clan.Id));
        _clans.Remove(clan.Id);
    }

    /// <summary>What it takes to draw the clan's badge.</summary>
    public static JsonObject Badge(Clan clan) =>
        Json.Object(new { clan.Id, clan.Settings.Name, emblem = clan.Settings.Emblem.Info() });

    /// <summary>The badge of the player's clan with their role in it, or none.</summary>
    public JsonObject? BadgeOf(Player player) => Of(player) is { } clan ? Badge(clan).With(new { role = RoleOf(player) }) : null;

    /// <summary>The badge of the clan that all of these players are in, or none.</summary>
    public JsonObject? BadgeSharedBy(IEnumerable<Player> players) =>
        players.Select(Of).Distinct().ToList() is [{ } clan] ? Badge(clan) : null;

    /// <summary>The whole clan, with its members by cups.</summary>
    public JsonObject Context(Clan clan, Player viewer) => Details(clan, viewer).With(new
    {
        members = MembersOf(clan).OrderByDescending(member => member.Cups).Select(member => contexts.Summary(member, viewer)),
    });

    public override void WriteUserContext(Player player, JsonObject context) =>
        context["clan"] = Of(player) is { } clan ? Details(clan, player) : null;

    public override void WriteSummary(Player player, Player viewer, JsonObject summary) => summary["clan"] = BadgeOf(player);

    private JsonObject Details(Clan clan, Player viewer) => Badge(clan).With(new
    {
        clan.Settings.Description,
        clan.Settings.Type,
        clan.Settings.MinCups,
        clan.SecondPattern,
        cups = CupsOf(clan),
        role = Of(viewer) == clan ? RoleOf(viewer) : (ClanRole?)null,
    });

    private void Tell(Player player)
    {
        contexts.PushUserContext(player);
        world.Happenings.Announce(new ClanMembershipChanged(player));
    }
}
