/*
 * Follows the prompts that come up on the main scene by themselves: the request for a rating, the
 * letter that invites a friend, and the video bonus that has to wait for that letter. Each journey
 * arranges the player or the odds so that the prompt is certain to come, answers it as a player
 * would, and then checks the server's records. Restarts show what is remembered: a rating is not
 * asked for again, while an accepted invitation turns into a message of thanks.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.RateUs;
using Tarvimex.LocalServer.Bonuses;
using Tarvimex.LocalServer.Settings;
using Tarvimex.LocalServer.Statistics;

namespace Tarvimex.Tests.Journeys.Accounts;

public sealed class AccountsPromptsTests
{
    /// <summary>
    /// Zero stars means closing the question unanswered, which is reported as well. Two and three
    /// lead on to the complaint form, which is sent in one case and closed in the other; four leads
    /// to the store.
    /// </summary>
    [Theory]
    [InlineData("en", 0, null)]
    [InlineData("ru", 2, "Мало вопросов о котах")]
    [InlineData("ua", 3, null)]
    [InlineData("en", 4, null)]
    public void ARatingIsAskedForOnceAndReportedHoweverItEnds(string language, int stars, string? complaint)
    {
        using var journey = new Journey($"AccountsRate-{stars}");
        var reviews = journey.Server.World.Get<ReviewsFeature>().Reviews;
        var game = journey.StartAtMainScene(player =>
        {
            (player.Language, journey.Server.World.Get<StatisticsFeature>().Of(player).Wins) = (language, 5);
            // A review already stored for the account would keep the question from coming, so it
            // is taken out along with setting the wins.
            reviews.Remove(player.AccountId);
        });
        game.ShotLater("asked");
        Assert.False(game.CanTap(game.Visible<Node>().Single(node => node.Name == "rateSend")));

        if (stars > 0)
        {
            game.TapNamed("star5");
            // Going from five stars down to fewer checks that the stars above the new choice are
            // emptied again.
            game.TapNamed($"star{stars}");
            game.Shot("stars");
            Assert.Equal(stars, game.Visible<RateUsStarView>().Count(star => star.Filled));
            game.TapKey("rateSend");
            game.Wait(1);
        }

        if (complaint is not null)
        {
            game.Type(complaint);
            game.Shot("problem");
            // With four stars neither branch applies, as there is no form to send or close.
            game.TapKey("rateSend");
        }
        else if (stars <= 3)
        {
            game.TapNamed("close");
        }

        game.WaitUntil(() => game.CanTap(MainSceneController.Current!.View.Play));
        Assert.Single(journey.Steering.CallsTo("taV/reviewShowed"));
        Assert.Equal([new Review(stars, complaint)], journey.Server.Do(_ => reviews.All()));
        // The store page opens for more than three stars and for nothing less.
        Assert.Equal(stars > 3 ? [game.Game.StoreUrl!] : [], game.Device.Opened.Select(page => $"{page}"));

        game = game.Restart();
        game.WaitForScene(KVScene.MainScene);
        Assert.Empty(game.Visible<RateUsWindowController>());
    }

    [Fact]
    public void AFriendWhoStartsWithTheLettersLinkBringsTheInviterGems()
    {
        using var journey = new Journey("AccountsInvite");
        var game = journey.StartAtMainScene(options: new() { InviteFriendProbability = 1 });
        game.Shot("letter");
        game.TapNamed("mainLetter");
        game.ShotLater("offer");
        game.TapKey("invite");
        game.Tap("OK");
        Assert.False(MainSceneController.Current!.View.Letter.Active);

        // The link is the last word of the copied message, so the text before it may change freely
        // but nothing may follow it.
        var link = game.Device.Clipboard.Split(' ')[^1];
        var friend = journey.Start(new() { Configure = setup => setup with { InvitationLink = link } });
        friend.Register();
        friend.WaitForScene(KVScene.MainScene);
        // The name is read from the friend's client once registration is over, because the thanks
        // must mention exactly that one.
        var friendsName = friend.Game.MyPlayerContext.PlayerName;

        // The reward has the letter now, however likely the invitation is.
        game = game.Restart();
        game.TapNamed("mainLetter");
        game.ShotLater("thanks");
        Assert.Contains(game.Texts, text => text.Contains(friendsName));
        game.Tap(game.WaitFor<DialogPanel>().FirstButton);
        game.Wait(1);
        Assert.Equal(40, journey.Server.Player(game.PlayerId).Gems);
    }

    [Fact]
    public void ABonusWaitsForTheInvitationToLeaveItsPlace()
    {
        using var journey = new Journey("AccountsInviteAndBonus");
        var game = journey.StartAtMainScene(options: new() { InviteFriendProbability = 1 });
        // The bonus is offered while the letter occupies the place. After two seconds the letter
        // must still be there to tap, and the gift can be reached only when the letter has been
        // closed.
        journey.Server.With<VideoBonusFeature>(game.PlayerId, (bonuses, player) => bonuses.OfferIfDue(player));
        game.Wait(2);
        game.TapNamed("mainLetter");
        game.TapNamed("close");
        game.TapNamed("bonusGift");
        game.WaitForKey("bonusWatch");
    }
}
