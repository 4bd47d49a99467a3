/*
 * Checks the clan rules: founding and editing with their prices, roles, succession, ways of
 * joining, simulated players and the monthly champions. Most tests act through client calls, which
 * apply the rules, and use `Server.AddClan` or `Server.With` to put the world directly into a
 * state that would take many calls to reach. The clan log is observed on the side: the constructor
 * subscribes to the world's `ClanLogged` happenings before a test acts, and some tests compare the
 * collected lines in order.
 */
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Simulation;
using static Tarvimex.LocalServer.Clans.ClanRole;

namespace Tarvimex.Tests.LocalServer;

public sealed class ClanTests : ServerTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the log starts empty every time.
    /// </summary>
    private readonly List<string> _log = [];

    /// <summary>
    /// Gives lines such as "Promote Ann&gt;Bob Leader" or "Edit Ann clanFieldName". Field and role
    /// are joined without a space, which stays readable as the expected entries carry at most one
    /// of them; with neither, `Trim` removes the trailing space, as in "Join Ann".
    /// </summary>
    public ClanTests() => Server.World.Happenings.On<ClanLogged>(logged =>
        _log.Add($"{logged.LogType} {string.Join('>', logged.Names)} {logged.Field}{logged.NewRole}".Trim()));

    [Fact]
    public void FoundingChecksTheLevelThePriceAndTheForm()
    {
        var (novice, _) = Join(player => (player.Level, player.Gold) = (4, 500));
        Assert.Equal("errorClanLevelLimit", novice.Fail("clan/create", Form(), false).Key);

        // No level is set here: the `Reborn` flag gets this player past the level check that
        // stopped the novice at 4.
        var (client, _) = Join(player => (player.Reborn, player.Gold, player.Gems, player.Cups) = (true, 440, 3, 12));
        Assert.Equal("nameIsNotAllowed", client.Fail("clan/create", Form(name: " "), true).Key);
        Assert.Equal("clanNeedsDescription", client.Fail("clan/create", Form(description: "\u200B\u3000"), true).Key);
        Assert.Equal("clanNeedsDescription", client.Fail("clan/create", Form(description: "\u0301 \u0308"), true).Key);
        // Type 4 is refused, and so is second ornament 3, which has to be bought first. These
        // attempts allow gems to be spent, yet take nothing: the quote below still starts from 440
        // gold.
        client.Fail("clan/create", Form(type: 4), true);
        client.Fail("clan/create", Form(secondOrnament: 3), true);
        // Founding costs 500 gold, so 60 are missing, and 3 gems cover them at 20 gold each. With
        // `false` the call only quotes this; with `true` it spends both and leaves 0 and 0.
        AssertJson("""{"gold":60,"gems":3}""", client.Fail("clan/create", Form(), false).Data);

        var answer = client.Call("clan/create", Form(), true);
        Assert.Equal((0, 0), ((int)answer["gold"]!, (int)answer["gems"]!));
        Assert.Equal((4, 12), ((int)answer["clan"]!["role"]!, (int)answer["clan"]!["cups"]!));
        Assert.Equal("clanAlreadyJoined", client.Fail("clan/create", Form(), true).Key);
    }

    [Fact]
    public void OnlyANewNameOrEmblemCostsAndTheSecondOrnamentIsBoughtOnce()
    {
        // 800 gold pays 500 for founding and leaves 300 for the edits.
        var (leader, _) = Join(player => (player.Name, player.Level, player.Gold) = ("Ann", 5, 800));
        var clanId = (string)leader.Call("clan/create", Form(), false)["clan"]!["id"]!;
        var (member, _) = Join(player => player.Name = "Bob");
        member.Call("clan/join", clanId);
        Assert.Equal("clanNoRight", member.Fail("clan/edit", Form(), false).Key);

        // A change of type is free, so the answer has no gold in it.
        Assert.Null(leader.Call("clan/edit", Form(type: 3), false)["gold"]);
        leader.Fail("clan/edit", Form(type: 3, secondOrnament: 3), false);
        AssertJson("""{"gems":5}""", leader.Call("clan/buySecondPattern", true));
        Assert.Equal(0, leader.Fail("clan/buySecondPattern", true).Code);
        // A new name and a new emblem in one edit take the remaining 300 gold together.
        Assert.Equal(0, (int)leader.Call("clan/edit", Form("Larks", type: 3, secondOrnament: 3), false)["gold"]!);

        var context = member.TakeEvents().Last(pushed => pushed.Name == "updatePlayerContext").First;
        Assert.Equal("Larks", (string?)context["clan"]!["name"]);
        // One edit logs an entry per changed field, the name before the emblem. Refused edits and
        // the purchase of the ornament leave no entry.
        Assert.Equal(["Join Ann", "Join Bob", "Edit Ann clanFieldType", "Edit Ann clanFieldName", "Edit Ann clanFieldEmblem"], _log);
    }

    [Fact]
    public void RolesMoveOnlyAsTheActorsRoleAllows()
    {
        ClanRole[] roles = [Member, Elder, Coleader, Leader];
        var (client, actorId) = Join();
        var targetId = Server.AddAccount().PlayerId;
        Assert.Equal("clanNotAMember", client.Fail("clan/changeRole", targetId, 2).Key);
        // The seven moves listed next are the whole permission table; every other combination must
        // leave both roles as they were.
        Server.AddClan("Owls", ClanType.Open, (actorId, Leader), (targetId, Member));
        (ClanRole Actor, ClanRole From, ClanRole To)[] allowed =
        [
            (Leader, Coleader, Leader), (Leader, Coleader, Elder), (Leader, Elder, Coleader), (Leader, Elder, Member),
            (Leader, Member, Elder), (Coleader, Elder, Member), (Coleader, Member, Elder),
        ];

        // Runs all 4 × 4 × 4 = 64 combinations, including those where the role would stay the
        // same.
        foreach (var move in from actor in roles from old in roles from next in roles select (actor, old, next))
        {
            // Both roles are set directly before each move, since the one before may have changed
            // them.
            Server.With<ClansFeature>(actorId, (clans, player) => clans.SetRole(player, move.actor));
            Server.With<ClansFeature>(targetId, (clans, player) => clans.SetRole(player, move.old));
            // `Send` is used because most moves are refused; the roles afterwards are the
            // evidence. The events are then taken so that they don't pile up.
            client.Send("clan/changeRole", targetId, (int)move.next);
            client.TakeEvents();

            // Making somebody else leader hands the post over, so the former leader drops to
            // coleader.
            var handedOver = allowed.Contains(move) && move.next == Leader;
            Assert.Equal(allowed.Contains(move) ? move.next : move.old, Server.RoleOf(targetId));
            Assert.Equal(handedOver ? Coleader : move.actor, Server.RoleOf(actorId));
        }

        // The last combination leaves both players as leaders, and role 0, which means a kick, is
        // refused between equals.
        Assert.Equal("clanNoRight", client.Fail("clan/changeRole", targetId, 0).Key);
    }

    [Fact]
    public void ALeavingLeaderIsSucceededAndTheLastMemberEndsTheClanWithItsInvitations()
    {
        var (ann, annId) = Join(player => player.Name = "Ann");
        var (bob, bobId) = Join(player => player.Name = "Bob");
        var memberId = Server.AddAccount(player => player.Name = "Cat").PlayerId;
        // Cat is listed before Bob, so Bob's succession shows that the higher role counts and not
        // the order of joining.
        var clanId = Server.AddClan("Owls", ClanType.Closed, (annId, Leader), (memberId, Member), (bobId, Elder));

        ann.Call("clan/leave");
        bob.Call("clan/changeRole", memberId, 0);
        bob.Call("clan/invite", annId);
        bob.Call("clan/leave");

        // Bob's own leaving is not logged, because the clan ends with its last member.
        Assert.Equal(["Promote Ann>Bob Leader", "Leave Ann", "Kick Bob>Cat"], _log);
        var counts = ann.TakeEvents().Where(pushed => pushed.Name == "updateClanInvitations");
        // Ann's count rises to 1 with the invitation and falls to 0 when the clan is gone.
        Assert.Equal([1, 0], counts.Select(pushed => (int)pushed.First));
        ann.Fail("clan/getContext", clanId);
    }

    [Fact]
    public void AClanKeepsOutWhomItsTypeCupsOrSizeForbidButAnInvitationNeedsOnlyRoom()
    {
        var (leader, leaderId) = Join();
        var (guest, guestId) = Join();
        var clanId = Server.AddClan("Owls", ClanType.Closed, (leaderId, Leader));
        // Writes the settings straight into the clan, which skips the checks and the log of
        // `clan/edit`.
        void Set(ClanType type, int minCups) => Server.With<ClansFeature>(leaderId, (clans, _) =>
            clans[clanId].Settings = clans[clanId].Settings with { Type = type, MinCups = minCups });

        Assert.Equal("clanIsClosed", guest.Fail("clan/join", clanId).Key);
        Assert.Equal("clanIsClosed", guest.Fail("clan/requestJoin", clanId).Key);
        Set(ClanType.RequestOnly, 0);
        Assert.Equal("clanNeedsRequest", guest.Fail("clan/join", clanId).Key);
        Set(ClanType.Open, 1);
        Assert.Equal("clanNeedsMoreCups", guest.Fail("clan/join", clanId).Key);
        // An answer to an invitation that was never sent must fail, or it would get round the cups
        // limit.
        guest.Fail("clan/responseToInvite", clanId, true);

        var lateId = Server.AddAccount().PlayerId;
        leader.Call("clan/invite", guestId);
        // Adds 18 members, which makes 19 with the leader and leaves one place for the guest.
        // `Enrol` does not apply the limit of one cup that is still set.
        for (var count = 1; count < 19; count++)
            Server.With<ClansFeature>(Server.AddAccount().PlayerId, (clans, player) => clans.Enrol(player, clans[clanId], Member));
        // The invitation lets the guest in without the cup that `clan/join` asked for, as the
        // twentieth and last member.
        Assert.Equal(20, guest.Call("clan/responseToInvite", clanId, true)["members"]!.AsArray().Count);
        Assert.Equal("clanIsFull", leader.Fail("clan/invite", lateId).Key);
        // The clan is full here as well, yet the answer is about the right: it is checked before
        // the room.
        Assert.Equal("clanNoRight", guest.Fail("clan/invite", lateId).Key);
    }

    [Fact]
    public void SimulatedPlayersAnswerEvenAfterARestartAndLeaveARealClansRequestsAlone()
    {
        var account = Server.AddAccount();
        var (client, (leader, _)) = (SignIn(account), Join(player => (player.Level, player.Gold) = (5, 500)));
        var ownId = (string)leader.Call("clan/create", Form(type: 2), false)["clan"]!["id"]!;
        client.Call("clan/requestJoin", ownId);
        Assert.Equal("clanAlreadyAsked", client.Fail("clan/requestJoin", ownId).Key);
        Server.Clock.Advance(SimulatedClansFeature.VisitDelay);
        // The account's own request is still open after the delay, as nobody answers for a real
        // leader; the second one comes from a simulated visitor.
        Assert.Equal(2, Waiting().Count);

        var owls = client.Call("clan/getRecommended")["recommended"]!.AsArray().Single(clan => (string?)clan!["name"] == "Night Owls");
        // Requests are listed in order of arrival, so the visitor is at index 1.
        var invitedId = Waiting()[1].PlayerId;
        client.Call("clan/requestJoin", (string?)owls!["id"]);
        leader.Call("clan/invite", invitedId);
        // Both answers are still due at the restart, so they can only come if the open request and
        // invitation were stored.
        Server.Restart();
        Server.Clock.Advance(SimulatedClansFeature.AnswerDelay);

        Assert.Equal((Member, Member), (Server.RoleOf(account.PlayerId), Server.RoleOf(invitedId)));
        // Both applicants now belong to a clan, which removes their requests here, including the
        // account's unanswered one.
        Assert.Empty(Waiting());

        List<JoinRequest> Waiting() => Server.Do(world => world.Get<ClanJoiningFeature>().RequestsTo(ownId));
    }

    [Fact]
    public void TheLeadersOfTheTopAtTheEndOfAMonthBecomeItsChampions()
    {
        var (client, playerId) = Join(player => player.Cups = 99_000);
        var before = client.Call("taV/getChampionshipInfo");
        Server.AddClan("Upstarts", ClanType.Open, (playerId, Leader));
        var top = client.Call("clan/getTop")["top"]!.AsArray();
        Assert.Equal(13, top.Count);
        // A new clan at the head of the top changes nothing until the month ends.
        AssertJson(before.ToJsonString(), client.Call("taV/getChampionshipInfo"));

        var end = DateTimeOffset.FromUnixTimeMilliseconds((long)before["endsUpTime"]!);
        // Moves the clock exactly to the announced end, so the change must happen at that very
        // moment.
        Server.Clock.Advance(end - Server.Clock.GetUtcNow());

        var after = client.Call("taV/getChampionshipInfo");
        var champions = after["previousTop"]!.AsArray().Select(name => $"{name}");
        Assert.Equal(["Upstarts", $"{top[1]!["name"]}", $"{top[2]!["name"]}"], champions);
        // The end falls on the first of a month, and the next one is a calendar month later, not a
        // fixed number of days.
        Assert.Equal((1, end.AddMonths(1).ToUnixTimeMilliseconds()), (end.Day, (long)after["endsUpTime"]!));
    }

    /// <summary>
    /// The defaults make a form that is accepted: type 1 lets anyone with enough cups join, and
    /// second ornament 0 needs no purchase. Each test changes just the field it is about.
    /// </summary>
    private static object Form(string name = "Owls", int type = 1, int secondOrnament = 0, string description = "Hoot") => new
    {
        name,
        description,
        type,
        minCups = 0,
        emblem = new { bgColor = 2, patterns = new[] { new { color = 1, type = 5 }, new { color = 0, type = secondOrnament } } },
    };
}
