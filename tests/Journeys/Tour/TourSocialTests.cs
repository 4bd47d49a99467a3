/*
 * Shows the social side of the game to a player whose friends, clan and chat are prepared on the
 * server before the client signs in. Befriend builds that circle and returns two names, which the
 * tour then uses to open profiles. The route runs through friends, tops, clans, chat and party on
 * one client, and BeAsked finally starts a second client that sends a challenge.
 * CheckNoTabReachesOut is the one step that measures the layout itself.
 */
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.Requests;
using Tarvimex.Game.Social.Chat;
using Tarvimex.Game.Social.Clans.Windows;
using Tarvimex.Game.Social.Players;
using Tarvimex.LocalServer.Chat;
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Friends;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.Tests.Journeys.Tour;

/// <summary>Friends, tops, clans, profiles, the chat's channels and the party, for a player with some of each.</summary>
public sealed class TourSocialTests
{
    /// <summary>
    /// The country is tapped by the text on the screen, so each language needs its own spelling
    /// here.
    /// </summary>
    private static readonly Dictionary<string, string> Portugal = new() { ["en"] = "Portugal", ["ru"] = "Португалия", ["ua"] = "Португалія" };

    [Theory]
    [MemberData(nameof(TourSteps.Shapes), MemberType = typeof(TourSteps))]
    public void TourSocial(string language, int width, int height)
    {
        using var journey = TourSteps.Tour("Social", language, width, height);
        var account = journey.Server.AddAccount(player => player.Seasoned(journey.Server.World, language));
        // The circle has to exist before the client starts with this account, so that the first
        // lists it loads already hold it.
        var (friend, elder) = Befriend(journey, account);
        var game = journey.StartAtMainScene(options: TourSteps.Window(width, height) with { Account = account });

        game.TapNamed("cups");
        game.WaitForKey("accept");
        game.See("friends");
        game.ActOn(friend, "profile");
        game.See("profile");
        game.CloseProfile();

        game.TapKey("cupsTabPlayers");
        game.See("players-leagues");
        game.Tap(Portugal[language]);
        game.See("players-country");

        game.TapKey("cupsTabClans");
        game.TapKey("clansTop");
        game.See("clans-top");
        game.TapKey("findClan");
        game.See("clans-find");
        game.TapKey("myClan");
        game.See("clans-mine");
        game.ActOn(elder, "profile");
        game.See("clan-member-profile");
        // This is the clan name given in Befriend; the two have to agree.
        game.Tap("Owls");
        game.WaitFor<ClanInfoWindow>();
        game.See("clan-info");
        // The clan's window was opened from the profile and lies in front of it, so it is closed
        // first.
        game.CloseFront();
        game.CloseProfile();
        game.TapKey("clanEdit");
        game.See("clan-form");
        game.TapKey("clanEditEmblem");
        game.See("clan-emblem");
        game.TapKey("confirm");
        game.CloseAll();

        game.TapKey("mainChat");
        game.WaitUntil(() => game.App.Stage.Find<Chat>()!.IsOpen);
        game.See("chat-world");
        game.TapKey("chatClan");
        game.See("chat-clan");
        game.TapNamed("chatBlacklist");
        game.See("blacklist");
        CheckNoTabReachesOut(game);
        game.CloseFront();
        game.TapKey("mainChat");

        game.OpenTeamFights();
        game.See("teams-alone");
        game.TapKey("gatherParty");
        game.See("party-ranked", 1.5);
        game.TapKey("friendlyFight");
        game.See("party-friendly", 1.5);
        game.Tap(game.Visible<PlayerListItem>().First());
        game.WaitFor<VariantsBox>();
        game.TapKey("partyInviteRequest");
        // The invitation is answered by a simulated player, hence the longer wait; the count of 2
        // includes the player who invites.
        game.WaitUntil(() => game.PartyMembers.Count() == 2, seconds: 15);
        game.CloseAll();
        game.See("party-gathered");
        game.TapKey("mainChat");
        game.TapKey("chatParty");
        game.See("chat-party");
        game.TapKey("mainChat");

        BeAsked(journey, game);
    }

    /// <summary>Another player, who is a friend, challenges this one.</summary>
    private static void BeAsked(Journey journey, JourneyClient game)
    {
        var imani = journey.StartAtMainScene(player => player.Name = "Imani");
        // The entry goes into the challenger's own list, which is where the challenger looks for
        // the player to act on.
        journey.Server.With<FriendsFeature>(imani.Id(), (friends, player) => friends.Of(player).Friends.Add(game.Id()));
        imani.OpenFriends();
        // The player is found by this name, so the seeded account must bear it.
        imani.ActOn("Marlow", "duelRequest");
        game.See("request", 1.5);
        game.Tap(game.WaitFor<AskNotificationCard>());
        game.See("request-answers", 0.5);
        game.TapNamed("declineRequest");
    }

    /// <summary>Gives the player friends, one who asks to be one, and a clan to lead.</summary>
    /// <returns>The names of a friend and of the clan's elder.</returns>
    /// <summary>The window that the chat opened covers each of the chat's tabs wholly across or not at all.</summary>
    private static void CheckNoTabReachesOut(JourneyClient game)
    {
        // The last visible frame is taken for the window in front, which is the blacklist when
        // this is called.
        var window = game.Visible<WindowFrame>().Last().WorldRect;
        // A tab is at fault when it lies across the window's left or right edge. With a window
        // from 100 to 500, a tab from 80 to 150 is caught, while those from 120 to 200 and from 20
        // to 100 pass, since touching an edge is allowed. Heights are not compared, and tabs
        // outside the chat's header are left out.
        var reaching = game.Visible<WindowTab>().Where(tab => tab.SelfAndAncestors().OfType<ChatHeader>().Any())
            .Select(tab => tab.WorldRect)
            .Where(tab => (tab.Min.X < window.Min.X && tab.Max.X > window.Min.X) || (tab.Min.X < window.Max.X && tab.Max.X > window.Max.X));
        Assert.True(!reaching.Any(), $"From under the window at {window}, tabs reach out at {string.Join(", ", reaching)}");
    }

    /// <summary>
    /// Twelve players are divided by position: 0 to 5 become friends, 6 asks to be one, 7 is the
    /// elder and 8 to 11 are plain members. With the leader the clan has six people. Fewer than
    /// eight candidates would make the indexing throw.
    /// </summary>
    private static (string Friend, string Elder) Befriend(Journey journey, SeededAccount account) => journey.Server.Do(world =>
    {
        var (me, clans) = (world.Players[account.PlayerId], world.Get<ClansFeature>());
        // Players who already have a clan are passed over, because some of these are about to be
        // enrolled in a new one.
        var others = world.Get<SimulatedPlayersFeature>().All().Where(other => clans.Of(other) is null).Take(12).ToList();
        // The sort comes after the twelve are taken, so it orders this group and does not pick the
        // best of all players; the friend returned is the one with the most cups among them.
        others = [.. others.OrderByDescending(other => other.Cups)];
        var circle = world.Get<FriendsFeature>().Of(me);
        circle.Friends.AddRange(others.Take(6).Select(other => other.Id));
        circle.Subscribers.Add(others[6].Id);

        var clan = clans.Create(new ClanSettings("Owls", "We read everything twice.", ClanType.Open, 0, new Emblem(3, new Pattern(2, 5))));
        clans.Enrol(me, clan, ClanRole.Leader);
        clans.Enrol(others[7], clan, ClanRole.Elder);
        foreach (var member in others.Skip(8))
            clans.Enrol(member, clan, ClanRole.Member);
        // The elder has to be enrolled before speaking, so that the line has a clan to go to; it
        // gives the clan channel something to show.
        world.Get<ChatFeature>().Say(world.Get<ClanChatFeature>(), others[7], "Who is up for a team fight tonight?");
        return (others[0].Name, others[7].Name);
    });
}
