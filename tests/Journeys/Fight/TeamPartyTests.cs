/*
 * Covers parties outside the fight: gathering, renaming, handing over and leaving one, its action
 * box on a narrow screen, friendly challenges and the list of candidates. Most of the tests drive
 * clients against the journey's server and follow a change from the client that makes it to the
 * one that must see it. Answers and failures for a server call are queued just before the step
 * that makes the call. The ordering of candidates needs no client and is tested on the sorting
 * method alone.
 */
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.Play;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Parties;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Tests.Journeys.Fight;

public sealed class TeamPartyTests
{
    [Fact]
    public void APartyIsGatheredRenamedHandedOverAndLeft()
    {
        // The fight poster's answer choices cut its motto.
        using var journey = new Journey("TeamParty") { JudgesLayout = false };
        var ann = journey.StartAtMainScene(player => player.Name = "Ann");
        var bob = journey.StartAtMainScene(player => (player.Name, player.Cups, player.Language) = ("Bob", 5000, "ru"));

        ann.OpenTeamFights();
        ann.ShotLater("no party");
        ann.TapKey("gatherParty");
        ann.ShotLater("candidates");
        Assert.Single(ann.Visible<RoundButton>(), button => button.Name == "close");
        ann.ActOn("Bob", "partyInviteRequest");
        bob.AnswerRequest(accept: true);
        ann.TapKey("friendlyFight");
        ann.ShotLater("friendly candidates", seconds: 2);
        ann.TapKey("rankedFight");
        ann.TapKey("toTheSearch");
        ann.Wait(1);
        // Going through the friendly and ranked candidates and back to the search must not leave a
        // second close button behind, so the count from before is repeated after a pause.
        Assert.Single(ann.Visible<RoundButton>(), button => button.Name == "close");

        ann.TapNamed("renameParty");
        ann.Type("Night Owls");
        ann.TapKey("confirm");
        bob.WaitFor("Night Owls");
        bob.ShotLater("member");
        // Two members and three free places make up the five of a party. Bob sees them as a plain
        // member, which is why the rename button must be missing for him.
        Assert.Equal((2, 3), (bob.Visible<PartyMemberItem>().Count(), bob.Visible<PartyPlus>().Count()));
        Assert.DoesNotContain(bob.Visible<Node>(), node => node.Name == "renameParty");

        bob.TapNamed("partyPlus");
        // Bob does not lead yet, so his search must end in a message and not in a search.
        bob.TapKey("search");
        bob.WaitForKey("onlyPartyLeader");
        bob.ShotLater("only the leader");
        ann.Tap("Bob");
        ann.ShotLater("actions");
        ann.TapKey("partyMakeLeader");
        // The leader stands first in the list, so the swapped order is the sign that the lead has
        // passed to Bob; his kick of Ann depends on it.
        bob.WaitUntil(() => bob.PartyMembers.SequenceEqual(["Bob", "Ann"]));

        bob.ActOn("Ann", "partyKick");
        ann.WaitForKey("partyOver");
        Assert.Single(ann.Texts, ann.Localized("partyOver"));
        // With Ann gone Bob would be alone, and a party of one does not go on: the panel must
        // disappear for both.
        Assert.Empty(ann.Visible<PartyMembersPanel>().Concat(bob.Visible<PartyMembersPanel>()));
    }

    [Fact]
    public void AFullPartyAndItsActionsStayOnANarrowScreen()
    {
        // The party's variants box lies on the play button and the battles tile.
        using var journey = new Journey("TeamPartyOfFive") { JudgesLayout = false };
        var game = journey.StartAtMainScene(player => player.Language = "ua", new() { Screen = (1024, 768) });
        game.LeadParty(simulated: 4);
        game.Tap(game.Visible<PartyMemberItem>().Last());
        game.ShotLater("main scene");
        Assert.Contains(game.Visible<Node>(), node => node.Name == "partyTank");
        game.TapAt(new Vector2(-500, 0));

        game.OpenTeamFights();
        // The member is looked up inside the play window, so that an item of the same type
        // elsewhere on the screen is not tapped by mistake.
        var tapped = game.WaitFor<PlayGroupContentRating>().SelfAndDescendants().OfType<PartyMemberItem>().Last();
        game.Tap(tapped);
        game.ShotLater("play window");
        var popup = game.WaitFor<VariantsBox>();
        // World coordinates start in the middle of the canvas, so its right edge lies at half its
        // width: on a canvas 1000 wide the box must end by 500.
        Assert.True(popup.WorldRect.Max.X <= game.App.Stage.CanvasSize.X / 2);
        game.Wait(0.5);
        Assert.False(popup.Arrow.WorldRect.Overlaps(tapped.WorldRect), $"The arrow at {popup.Arrow.WorldRect} is over {tapped.WorldRect}");
        game.TapKey("partyKick");
        game.WaitUntil(() => game.PartyMembers.Count() == 4);
    }

    [Fact]
    public void ALonePlayerJoinsAListedPartyIsGivenItsLeadAndChallengesAnother()
    {
        using var journey = new Journey("TeamFriendly");
        var game = journey.StartAtMainScene(player => player.Name = "Ann");
        // The empty answer serves the next call alone, so the tab first shows its message for no
        // parties and a later fetch can fill the list.
        journey.Steering.AnswerNext("party/getFriendlyParties", new JsonArray());
        game.OpenTeamFights();
        game.TapKey("friendlyTab");
        game.WaitForKey("noFriendlyParties");

        game.Tap(FirstParty().Find<PartyMemberItem>()!);
        game.ShotLater("parties", seconds: 3.5);
        Assert.True(game.CanTap(game.WaitFor<VariantButton>()));

        game.Tap(FirstParty().SelfAndDescendants().OfType<PartyPlus>().Last());
        // Joining makes the party three strong, and Ann standing first shows that she was given
        // its lead, which she needs to challenge another party.
        game.WaitUntil(() => game.PartyMembers.Count() == 3 && game.PartyMembers.First() == "Ann", Duelling.Patience);
        game.Wait(3.5);
        game.Tap(FirstParty().Find<ActionButton>()!);
        game.WaitFor<ReadyPanel>();
        game.ShotLater("ready check", seconds: 2.5);
        game.ConfirmReady();

        game.WaitFor<PreFight>(Duelling.Patience);
        Assert.Equal((3, 3, false), (game.Fight.Team1.Players.Length, game.Fight.Team2.Players.Length, game.Fight.IsRanked));

        // Looks the entry up anew at each use, since the list may have been refreshed in between.
        // Going up to the parent and down again gives the first entry in the list's own order.
        PartyListItem FirstParty() => game.WaitFor<PartyListItem>().Parent!.Find<PartyListItem>()!;
    }

    [Fact]
    public void AFailedPullOfTheCandidatesEndsAndKeepsThem()
    {
        using var journey = new Journey("TeamCandidates");
        var game = journey.StartAtMainScene();
        game.OpenTeamFights();
        game.TapKey("partyCandidates");
        game.WaitFor<PlayerListItem>();
        game.ShotLater("candidates");

        journey.Steering.FailNext("party/getCandidates");
        // The drag runs 400 units downwards, far enough to pull the list past its top and ask for
        // the candidates again.
        game.Drag(new Vector2(100, 150), new Vector2(100, -250));
        game.Wait(2);

        // One call came from opening the list and one from the pull, so the failure was not
        // followed by another try. The offset near zero then shows that the list sprang back.
        Assert.Equal(2, journey.Steering.CallsTo("party/getCandidates").Count);
        Assert.InRange(game.WaitFor<SmoothScroll>().Offset, -1, 2);
        Assert.NotEmpty(game.Visible<PlayerListItem>());
    }

    [Fact]
    public void CandidatesComeOnlineFirstThenOfTheClanThenByCups()
    {
        var clan = ClanData.ParseClanData(new JsonObject { ["id"] = "owls" });
        PlayerForTop[] candidates =
        [
            new() { Name = "offline mate", Cups = 900, Clan = clan, Availability = PlayerAvailability.Offline },
            new() { Name = "rival", Cups = 10 },
            new() { Name = "offline rival", Cups = 950, Availability = PlayerAvailability.Offline },
            new() { Name = "weak mate", Cups = 1, Clan = clan },
            new() { Name = "mate", Cups = 5, Clan = clan },
        ];

        // Sort also numbers the players, beginning with 1. Online, the clan goes before cups: mate
        // (5) and weak mate (1) precede rival (10). Offline, cups alone decide, so the rival with
        // 950 stands before the clan mate with 900. Players without a set availability count as
        // online here.
        var sorted = PlayGroupFriendsList.Sort(candidates, "owls").Select(player => $"{player.Position} {player.Name}");

        Assert.Equal(["1 mate", "2 weak mate", "3 rival", "4 offline rival", "5 offline mate"], sorted);
    }
}
