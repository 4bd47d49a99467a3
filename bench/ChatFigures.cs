/*
 * Times a clan chat of 1,000 posts in one journey: the longest frame as it opens, then the frames
 * at rest, then the frames under scrolling. The posts are pushed to the player's session before
 * the chat is first opened, and the later recordings rely on the chat that the second opening
 * leaves on the screen, so the order of the steps matters. Longest turns a recording into units,
 * and Assert stops the run with an exception if no post is visible at the end.
 */
using Tarvimex.Game.Social.Chat;
using Tarvimex.LocalServer.Clans;

namespace Tarvimex.Bench;

/// <summary>A clan chat as long as a keen clan's becomes: opening it, resting on it and scrolling it.</summary>
internal static class ChatFigures
{
    private const int Posts = 1000;
    private const double OpeningTarget = 20;

    public static void Measure(Meter meter, Report report)
    {
        using var journey = meter.NewJourney();
        var account = journey.Server.AddAccount(player => (player.Name, player.Level) = ("Marlow", 12));
        journey.Server.AddClan("Owls", ClanType.RequestOnly, (account.PlayerId, ClanRole.Leader));
        var game = journey.StartAtMainScene(options: Meter.Options with { Account = account });
        journey.Server.Do(world => world.Sessions.Push(game.Id(), "chatHistory", "clan", LongChat.Posts(Posts)));
        game.Wait(3);

        // From the world tab, and then the whole panel, which opens on the tab it was closed on.
        game.TapKey("mainChat");
        game.Wait(1.5);
        var fromTab = Longest(meter.Record(() =>
        {
            game.TapKey("chatClan");
            game.Wait(1.5);
        }));
        // This tap closes the panel outside both recordings, so that the next one holds nothing
        // but the opening.
        game.TapKey("mainChat");
        game.Wait(1.5);
        var fromButton = Longest(meter.Record(() =>
        {
            game.TapKey("mainChat");
            game.Wait(1.5);
        }));
        // The slower of the two ways in is held to the target, so both have to meet it.
        report.AtMost("longest frame as a clan chat of 1,000 posts opens", Math.Max(fromTab, fromButton), OpeningTarget, "units");

        report.Frames("a clan chat of 1,000 posts at rest", meter.Record(() => game.Wait(5)), FrameFigures.SceneTarget);

        var list = game.WaitFor<ChatView>().Content;
        var centre = list.WorldRect.Center;
        report.Frames("scrolling a clan chat of 1,000 posts", meter.Record(() =>
        {
            for (var flick = 0; flick < 4; flick++)
                game.Drag(centre, centre + new Vector2(0, 400), frames: 20, flick: true);
            game.Wait(1.5);
            ListFigures.ScrollUpAndDown(game, centre);
            game.Drag(centre, centre - new Vector2(0, 400), frames: 20, flick: true);
            game.Wait(1.5);
        }), FrameFigures.SceneTarget);
        // An empty chat would draw quickly and could meet the targets, so the figures mean
        // something only if a post is on the screen.
        Assert(game.Visible<ChatPostMessagePanel>().Any(), "The clan chat shows no post.");
    }

    /// <summary>
    /// A longest frame of 30 ms with a unit of 2 ms gives 15 units.
    /// </summary>
    private static double Longest(Frames frames) => frames.Longest().Milliseconds / frames.UnitMilliseconds;

    private static void Assert(bool holds, string otherwise)
    {
        if (!holds)
            throw new InvalidOperationException(otherwise);
    }
}
