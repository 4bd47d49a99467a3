/*
 * Follows a request from the friend who sends it to the client that receives it: how its panel is
 * placed, opened, answered and timed out. Ann usually sends from her friends list and Bo receives,
 * while one test pushes a request straight from the server. Answers reads back what the clients
 * sent to the server, where 1 follows a tap on decline and 2 a request that ran out. Covered and
 * Overlaps measure whether a panel lies on the scene's controls.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Requests;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Social.Chat;
using Tarvimex.Game.Social.Profiles;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Friends;
using Xunit.Sdk;

namespace Tarvimex.Tests.Journeys.Social;

public sealed class SocialRequestsTests
{
    private const string Markup = "<size=300>x";

    [Fact]
    public void AChallengeIsRefusedOnceAndThenFought()
    {
        using var journey = new Journey("SocialChallenge");
        var (ann, bo) = StartFriends(journey);

        ann.ActOn("Bo", "duelRequest");
        bo.WaitFor(Markup);
        bo.AnswerRequest(accept: false);
        // Leaves time in which a refused challenge could still wrongly start a fight.
        bo.Wait(3);
        Assert.Empty(journey.Server.Do(world => world.Get<FightsFeature>().Running));

        ann.ActOn("Bo", "duelRequest");
        bo.AnswerRequest(accept: true);
        ann.WaitUntil(() => ann.Sees("Bo") && bo.Sees(Markup) && ann.IsIn(KVScene.Fight) && bo.IsIn(KVScene.Fight));
        // Exactly one fight may be running, so the refused challenge has left none behind, and a
        // fight between friends is not ranked.
        Assert.False(Assert.Single(journey.Server.Do(world => world.Get<FightsFeature>().Running)).IsRanked);
    }

    [Fact]
    public void PanelsCloseRanksAndEachIsAnsweredOnlyOnce()
    {
        using var journey = new Journey("SocialRequestStack");
        var (ann, bo) = StartFriends(journey);
        ann.ActOn("Bo", "duelRequest");
        // Sets the two requests apart in age, so that the first can be near its end while the
        // second is still open.
        ann.Wait(3);
        ann.ActOn("Bo", "partyInviteRequest");
        bo.Wait(1);
        // The list is taken once and kept, because the same two panels are asked about later, when
        // one has left the screen and the other is destroyed.
        var panels = bo.Visible<AskNotificationView>().ToList();
        var topSlot = panels[0].Y;

        OpenAnswers();
        bo.Shot("stack");
        bo.TapNamed("askerProfile");
        bo.WaitFor<PlayerInfoController>();
        OpenAnswers();
        bo.TapNamed("askerProfile");
        bo.Wait(0.5);
        bo.Shot("asker");
        // The profile was opened twice from the same panel, but its data may be asked for only
        // once.
        Assert.Single(journey.Steering.CallsTo("taV/getUserContext"));

        // The requests stay in front of the profile that one of them opened, to be answered over it.
        OpenAnswers();

        // Its bar runs out while the declined panel is still on its way off the screen.
        bo.WaitUntil(() => panels[0].Find<ProgressBar>()!.Value > 0.97f, seconds: 30);
        bo.TapNamed("declineRequest");
        bo.Wait(0.5);
        // The second panel must have moved up into the place that the declined one held.
        Assert.Equal(topSlot, panels[1].Y);

        bo.WaitUntil(() => panels[1].IsDestroyed);
        // The first panel was declined and gives 1, the second ran out and gives 2. Another entry
        // would mean that the first panel, whose time ended after its answer, had answered again.
        Assert.Equal([1, 2], Answers(journey));
        Assert.Empty(bo.Game.AskNotificationComponent.AskNotifications);

        void OpenAnswers()
        {
            bo.Tap(panels[0].Find<AskNotificationCard>()!);
            bo.Wait(0.5);
        }
    }

    /// <summary>A request that comes while the chat is open is seen and answered over it, and leaves its field and send button clear.</summary>
    [Fact]
    public void ARequestIsAnsweredOverTheOpenChat()
    {
        using var journey = new Journey("SocialRequestOverChat");
        var ann = journey.StartAtMainScene(player => player.Name = "Ann");
        var bo = journey.StartAtMainScene(player => (player.Name, player.Level) = ("Bo", 12));
        // Bo is added on the server before Ann opens her list, so the list she gets already has
        // his row.
        journey.Server.With<FriendsFeature>(ann.Id(), (friends, player) => friends.Of(player).Friends.Add(bo.Id()));
        bo.TapKey("mainChat");
        bo.WaitUntil(() => bo.App.Stage.Find<Chat>()!.IsOpen);

        ann.OpenFriends();
        ann.ActOn("Bo", "duelRequest");
        var card = bo.WaitFor<AskNotificationCard>();
        bo.Wait(1);
        // The card must take taps although the chat is open beneath it.
        Assert.True(bo.CanTap(card));
        bo.Tap(card);
        bo.Wait(0.5);
        bo.Shot("over the chat");
        var view = bo.App.Stage.Find<ChatView>()!;
        // With its answers out, from its frame to the tray.
        var request = card.Parent!.SelfAndDescendants().OfType<Shape>().Where(shape => shape.IsShown).Select(shape => shape.WorldRect).ToList();
        Assert.All<Node>([view.Input, view.Send], control => Assert.DoesNotContain(request, place => place.Overlaps(control.WorldRect)));
        Assert.True(bo.CanTap(view.Input));

        bo.TapNamed("declineRequest");
        bo.WaitUntil(() => card.IsDestroyed);
        Assert.Equal([1], Answers(journey));
        // Answering the request must not close the chat under it.
        Assert.True(bo.App.Stage.Find<Chat>()!.IsOpen);
    }

    /// <summary>A request stands over the scene without a veil, so neither it nor its answers may hide what the player uses.</summary>
    [Theory]
    [InlineData(750, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2133, 600)]
    public void ARequestAndItsAnswersLeaveTheMainSceneInView(int width, int height)
    {
        using var journey = new Journey($"SocialRequestPlace/{width}x{height}");
        var ann = journey.StartAtMainScene(player => player.Name = "Ann");
        var bo = journey.StartAtMainScene(player => player.Name = "Bo", new() { Screen = (width, height) });
        journey.Server.With<FriendsFeature>(ann.Id(), (friends, player) => friends.Of(player).Friends.Add(bo.Id()));
        ann.OpenFriends();
        ann.ActOn("Bo", "duelRequest");
        var request = bo.WaitFor<AskNotificationView>();
        bo.Wait(1);
        // Checked here with the answers still folded away, and again below once the tap has
        // brought them out and the panel takes more room.
        Assert.Empty(Covered(bo, request));

        bo.Tap(request.Find<AskNotificationCard>()!);
        bo.Wait(0.5);
        bo.Shot("answers");
        Assert.True(bo.CanTap(request.SelfAndDescendants().OfType<RoundButton>().First(button => button.Name == "acceptRequest")));
        Assert.Empty(Covered(bo, request));
    }

    /// <summary>A request is not made to lie on the scene's buttons, so the checks see one that would.</summary>
    [Fact]
    public void ARequestOverThePlayButtonIsCaught()
    {
        using var journey = new Journey("SocialRequestOverPlay");
        var ann = journey.StartAtMainScene(player => player.Name = "Ann");
        var bo = journey.StartAtMainScene(player => player.Name = "Bo");
        journey.Server.With<FriendsFeature>(ann.Id(), (friends, player) => friends.Of(player).Friends.Add(bo.Id()));
        ann.OpenFriends();
        ann.ActOn("Bo", "duelRequest");
        var request = bo.WaitFor<AskNotificationView>();
        bo.Wait(1);

        // Out of the scene's buttons, which the requests would step aside from, to a layer that they do not look at.
        var play = bo.Visible<ActionButton>().Single(button => button.Name == "mainPlay");
        play.SetParent(bo.App.Stage.Find<MainSceneView>()!.TutorialLayer);
        // Puts the centre of the button on the request's right edge at half its height, so that
        // the panel covers part of it. With that edge at 300, a middle of 200 and the button
        // centred on (100, 500), the shift is (200, -300). It is measured after the change of
        // parent, which may itself have moved the button.
        play.Position += new Vector2(request.WorldRect.Max.X, request.WorldRect.Center.Y) - play.WorldRect.Center;
        // Shot runs the screen checks itself and throws when one fails, so the finding is read
        // from the exception's message.
        var caught = Assert.Throws<XunitException>(() => bo.Shot("over-play"));
        // The pattern's [^;]* stops at a semicolon, so the panel and the button's text have to
        // stand in the same finding.
        Assert.Matches($"cut: \\[Shape < AskNotificationView < AskNotificationsUICanvas[^;]*\\] cuts \"{play.Label.Text}\"", caught.Message);
    }

    [Fact]
    public void ARequestThatArrivesTooLateIsHiddenAtOnce()
    {
        using var journey = new Journey("SocialLateRequest");
        var game = journey.StartAtMainScene();

        // The time of expiry lies one before the server's present, so the request has already run
        // out when it arrives.
        journey.Server.Do(world => world.Sessions.Push(game.Id(), "newNotification", new { id = "late", expireTime = world.Now - 1 }));
        game.Wait(0.2);

        // The client reports it just as it reports a panel whose time ran out on screen.
        Assert.Equal([2], Answers(journey));
        Assert.Empty(game.Game.AskNotificationComponent.AskNotifications);
    }

    // The scene's controls and panels, and the avatar's face, that the request's drawn shapes overlap.
    private static List<string> Covered(JourneyClient game, AskNotificationView request)
    {
        // Gathers the places of the visible shapes inside the request, then keeps the nodes
        // outside it that any of these touch. The texts returned name the node and its place, so a
        // failed Assert.Empty shows at once what was covered.
        var drawn = game.Visible<Shape>().Where(shape => shape.SelfAndAncestors().Contains(request)).Select(shape => shape.WorldRect).ToList();
        // The request's own buttons are left out, since they lie on its shapes by design. The cast
        // to Node lets the other kinds of node join the same sequence.
        var kept = game.Visible<PressButton>().Where(button => !button.SelfAndAncestors().Contains(request)).Cast<Node>()
            .Concat(game.Visible<PlayerProgress>()).Concat(game.Visible<Sapion>().Select(sapion => sapion.Figure.Head));
        return [.. kept.Where(node => drawn.Any(place => Overlaps(place, node.WorldRect))).Select(node => $"{node} at {node.WorldRect}")];
    }

    /// <summary>
    /// Rectangles that only share an edge do not overlap: one that ends at X 10 and one that starts
    /// at X 10 give false.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Gives the second argument of each call, in the order of the calls. The sequence is worked
    /// out when it is read.
    /// </summary>
    private static IEnumerable<int> Answers(Journey journey) =>
        journey.Steering.CallsTo("taV/notificationResponse").Select(call => (int)call.Arguments![1]!);

    /// <summary>
    /// Only Ann's list gets the other player; nothing is added to Bo's. The list is opened last,
    /// after the server knows the friend, and is left open so that the caller can act on Bo's row
    /// at once.
    /// </summary>
    private static (JourneyClient Ann, JourneyClient Bo) StartFriends(Journey journey)
    {
        var ann = journey.StartAtMainScene(player => player.Name = Markup);
        var bo = journey.StartAtMainScene(player => (player.Name, player.Language) = ("Bo", "ua"));
        journey.Server.With<FriendsFeature>(ann.Id(), (friends, player) => friends.Of(player).Friends.Add(bo.Id()));
        ann.OpenFriends();
        return (ann, bo);
    }
}
