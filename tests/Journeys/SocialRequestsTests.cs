/*
 * Sends duel and party requests from Ann's client to Bo's and checks that each is answered once,
 * by a tap or by running out. StartFriends prepares both clients and leaves Ann at her open
 * friends list. Answers reads the replies that reached the server, which together with the running
 * fights and the client's list of notifications show the outcome.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.Requests;
using Tarvimex.Game.Social.Profiles;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Friends;

namespace Tarvimex.Tests.Journeys;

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
        // A fight that started in spite of the refusal would show up within these seconds.
        bo.Wait(3);
        Assert.Empty(journey.Server.Do(world => world.Get<FightsFeature>().Running));

        ann.ActOn("Bo", "duelRequest");
        bo.AnswerRequest(accept: true);
        ann.WaitUntil(() => ann.Sees("Bo") && bo.Sees(Markup) && ann.IsIn(KVScene.Fight) && bo.IsIn(KVScene.Fight));
        // Single also fails on two fights, so only the accepted challenge may have led to one.
        Assert.False(Assert.Single(journey.Server.Do(world => world.Get<FightsFeature>().Running)).IsRanked);
    }

    [Fact]
    public void PanelsCloseRanksAndEachIsAnsweredOnlyOnce()
    {
        using var journey = new Journey("SocialRequestStack");
        var (ann, bo) = StartFriends(journey);
        ann.ActOn("Bo", "duelRequest");
        // The gap makes the first request older, so its bar fills up while the second panel still
        // has time left.
        ann.Wait(3);
        ann.ActOn("Bo", "partyInviteRequest");
        bo.Wait(1);
        var panels = bo.Visible<AskNotificationView>().ToList();
        // The height is noted before anything moves, as the place that the second panel has to
        // take over later.
        var topSlot = panels[0].Y;

        OpenAnswers();
        bo.Shot("stack");
        bo.TapNamed("askerProfile");
        bo.WaitFor<PlayerInfoController>();
        OpenAnswers();
        bo.TapNamed("askerProfile");
        bo.Wait(0.5);
        bo.Shot("asker");
        // The second look at the asker's profile must do without another call.
        Assert.Single(journey.Steering.CallsTo("taV/getUserContext"));

        OpenAnswers();

        // Its bar runs out while the declined panel is still on its way off the screen.
        bo.WaitUntil(() => panels[0].Find<ProgressBar>()!.Value > 0.97f, seconds: 30);
        bo.TapNamed("declineRequest");
        bo.Wait(0.5);
        Assert.Equal(topSlot, panels[1].Y);

        bo.WaitUntil(() => panels[1].IsDestroyed);
        // The decline is sent as 1 and the second panel's running out as 2. The first panel's bar
        // also ends, but after its answer, and must add nothing.
        Assert.Equal([1, 2], Answers(journey));
        Assert.Empty(bo.Game.AskNotificationComponent.AskNotifications);

        void OpenAnswers()
        {
            bo.Tap(panels[0].Find<AskNotificationCard>()!);
            bo.Wait(0.5);
        }
    }

    [Fact]
    public void ARequestThatArrivesTooLateIsHiddenAtOnce()
    {
        using var journey = new Journey("SocialLateRequest");
        var game = journey.StartAtMainScene();

        // An expiry one before the server's present means that no time is left on arrival, so the
        // panel goes within the short wait and is reported as 2.
        journey.Server.Do(world => world.Sessions.Push(game.Id(), "newNotification", new { id = "late", expireTime = world.Now - 1 }));
        game.Wait(0.2);

        Assert.Equal([2], Answers(journey));
        Assert.Empty(game.Game.AskNotificationComponent.AskNotifications);
    }

    /// <summary>
    /// Reads the second argument of each reply in the order sent; a call without it would throw
    /// here.
    /// </summary>
    private static IEnumerable<int> Answers(Journey journey) =>
        journey.Steering.CallsTo("taV/notificationResponse").Select(call => (int)call.Arguments![1]!);

    /// <summary>
    /// Ann carries the name with the tag, so Bo's client has to find the asker by that whole
    /// string. Bo is put into her friends before the list opens, and she is not put into his.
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
