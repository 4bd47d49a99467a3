/*
 * Drives one client through a clan channel of 1000 posts pushed straight from the server, to prove
 * that few panels exist at a time and that new posts don't move what is being read. The test
 * starts at the newest post, scrolls far down, takes three posts there, returns by the badge and
 * then follows it to an old request. AssertMadeInView measures positions, so each call to it comes
 * after a wait.
 */
using Tarvimex.Game.Social.Chat;
using Tarvimex.LocalServer.Clans;

namespace Tarvimex.Tests.Journeys.Social;

public sealed class SocialChatLongTests
{
    private const int Posts = 1000;

    [Fact]
    public void AThousandClanPostsHavePanelsOnlyInViewAndEachReaderKeepsTheirPlace()
    {
        using var journey = new Journey("SocialChatLong");
        var account = journey.Server.AddAccount(player => (player.Name, player.Level) = ("Marlow", 12));
        journey.Server.AddClan("Owls", ClanType.RequestOnly, (account.PlayerId, ClanRole.Leader));
        var game = journey.StartAtMainScene(options: new() { Account = account });
        journey.Server.Do(world => world.Sessions.Push(game.Id(), "chatHistory", "clan", LongChat.Posts(Posts)));

        game.TapKey("mainChat");
        game.WaitUntil(() => game.App.Stage.Find<Chat>()!.IsOpen);
        var content = game.WaitFor<ChatView>().Content;
        game.TapKey("chatClan");
        game.WaitFor(LongChat.Message(Posts - 1));
        game.Shot("newest");
        AssertMadeInView(content);

        // A few flicks take the reader far down, among posts whose heights were guessed.
        for (var flick = 0; flick < 16; flick++)
            game.Drag(content.WorldRect.Center, content.WorldRect.Center + new Vector2(0, 500), frames: 4, flick: true);
        game.WaitUntil(() => content.Scroll.Velocity == 0, seconds: 10);
        Assert.True(content.Scroll.Offset > 10_000, $"Only {content.Scroll.Offset} down.");
        AssertMadeInView(content);
        game.Shot("far down");

        // Picks the first panel whose top edge lies more than 80 units under the top of the view.
        // Its Y is the mark that the three posts arriving above it must not shift.
        var read = Assert.IsType<ChatPostMessagePanel>(content.Panels.First(panel => panel.WorldRect.Max.Y < content.WorldRect.Max.Y - 80));
        var place = read.WorldPosition.Y;
        for (var i = 0; i < 3; i++)
            journey.Server.Do(world => world.Sessions.Push(game.Id(), "postMessage", "clan", LongChat.Post(Posts + i, Posts)));
        game.Wait(0.5);
        Assert.Equal(place, read.WorldPosition.Y, tolerance: 0.5f);

        // Back up to the news, past posts whose heights become known on the way.
        game.Tap(game.WaitFor<ChatScrollNotification>());
        game.WaitUntil(() => content.IsAtTop && game.Sees(LongChat.Message(Posts + 2)));
        AssertMadeInView(content);
        journey.Server.Do(world => world.Sessions.Push(game.Id(), "postMessage", "clan", LongChat.Post(Posts + 3, Posts)));
        game.WaitFor(LongChat.Message(Posts + 3));
        Assert.True(content.IsAtTop);
        game.Shot("new post at the top");

        // With nothing new, the badge leads to the request near the very beginning.
        game.Tap(game.WaitFor<ChatScrollNotification>());
        game.WaitFor<ChatPostActionPanel>();
        // The request's panel can exist before the scroll towards it has ended, and the check
        // below compares positions.
        game.Wait(2);
        AssertMadeInView(content);
        game.Shot("request");
    }

    /// <summary>Few panels, one under another in the order of their posts, and no gap in view.</summary>
    private static void AssertMadeInView(ChatContent content)
    {
        var panels = content.Panels.ToList();
        // With fewer than two panels the loop below would compare nothing.
        Assert.InRange(panels.Count, 2, 30);
        for (var i = 1; i < panels.Count; i++)
            Assert.Equal(panels[i - 1].WorldRect.Min.Y - 10, panels[i].WorldRect.Max.Y, tolerance: 0.5f);

        var view = content.Scroll.Viewport.WorldRect;
        // Y grows upwards. At offset 0 or less the first panel may begin under the view's top
        // edge, as no newer post is there to fill it. The bottom has no such exception, so the
        // channel must be longer than the view.
        Assert.True(panels[0].WorldRect.Max.Y >= view.Max.Y - 0.5f || content.Scroll.Offset <= 0, "A gap shows at the top.");
        Assert.True(panels[^1].WorldRect.Min.Y <= view.Min.Y + 0.5f, "A gap shows at the bottom.");
    }
}
