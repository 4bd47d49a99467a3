/*
 * Fills one account's surroundings with Hebrew and Arabic names and walks through the screens that
 * show them, taking a shot of each. The server is prepared before the client starts: players are
 * renamed, six become friends and one writes a post. The walk then goes from the main scene to the
 * top, the friends, a duel, the battle log and the chat, closing each window before the next is
 * opened.
 */
using Tarvimex.Game.Social.Chat;
using Tarvimex.LocalServer.Chat;
using Tarvimex.LocalServer.Friends;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.Tests.Journeys.Social;

public sealed class SocialNamesTests
{
    private const string Own = "سلمى";
    private const string Post = "שלום לכולם, מי רוצה לשחק?";

    private static readonly string[] Others = ["נועה", "ليلى", "דוד", "عمر", "מיכל", "فاطمة"];

    /// <summary>
    /// Names that read right to left stand beside their flags and portraits, as the screen checks see of every name: the
    /// player's panel, a top's and the friends' rows, the fight's panels, the battle log beside "VS" and a post's byline.
    /// </summary>
    [Fact]
    public void NamesThatReadRightToLeftStandBesideTheirFlagsAndPortraits()
    {
        using var journey = new Journey("SocialNames");
        var account = journey.Server.AddAccount(player => (player.Name, player.Level, player.Flag, player.Cups) = (Own, 12, "EG", 1500));
        journey.Server.Do(world =>
        {
            var simulated = world.Get<SimulatedPlayersFeature>().All().ToList();
            // The six names go round, so players 0 and 6 share one. The first six players all
            // differ, and as the friends they show each name once.
            foreach (var (i, player) in simulated.Index())
                player.Name = Others[i % Others.Length];
            world.Get<FriendsFeature>().Of(world.Players[account.PlayerId]).Friends.AddRange(simulated.Take(6).Select(player => player.Id));
            world.Get<ChatFeature>().Say(world.Get<WorldChatFeature>(), simulated[0], Post);
        });
        var game = journey.StartAtMainScene(options: new() { Account = account });
        game.Shot("main");
        Assert.Contains(Own, game.Texts);

        game.TapNamed("cups");
        game.TapKey("cupsTabPlayers");
        game.WaitForKey("league4");
        game.Wait(0.5);
        game.Shot("top");
        game.TapKey("friends");
        // This name belongs to player 1, who is among the six friends.
        game.WaitFor(Others[1]);
        game.Wait(0.5);
        game.Shot("friends");
        game.TapNamed("close");
        game.Wait(1.5);

        var fights = journey.Steering.Fights;
        fights.AskNext(Ask.Text);
        fights.SimulatedPlay(Play.Wrong);
        game.StartDuel();
        game.OpenRound();
        // With one health left to the opponents and wrong answers from the simulated players, a
        // single round is enough to reach the result. It has to be set before the player answers.
        fights.SetHealth(game.PlayerId, opponents: 1);
        game.WaitForChoice();
        game.Shot("fight");
        game.AnswerChoice();
        game.WaitForResult();
        game.GoHome();
        game.Wait(8);
        game.OpenLog();
        game.Shot("log");
        // The test does not choose the opponent, so any of the six names will do.
        Assert.Contains(game.Texts, text => Others.Contains(text));
        game.TapNamed("close");
        game.Wait(1.5);

        game.TapKey("mainChat");
        game.WaitUntil(() => game.App.Stage.Find<Chat>()!.IsOpen);
        game.WaitFor(Post);
        game.Wait(0.5);
        game.Shot("chat");
    }
}
