/*
 * Plays the chat through one or two clients joined to the same local server: world, clan and party
 * channels, muting, reports and bans, drafts, pins and unread counts. A test usually opens the
 * chat with Open, posts with Say and reads the result from the labels on the stage or from the
 * badge on the main scene's chat button. Where the interface would be a detour, it changes the
 * server's world directly, and then has to push the change itself if a running client should see
 * it. Steering records, delays and counts the client's calls.
 */
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Social.Chat;
using Tarvimex.Game.Social.Players;
using Tarvimex.Game.Social.Profiles;
using Tarvimex.LocalServer.Chat;
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Parties;
using Tarvimex.LocalServer.Players;

namespace Tarvimex.Tests.Journeys.Social;

public sealed class SocialChatTests
{
    /// <summary>
    /// A name with markup in it: the tests expect it to be shown letter for letter, not to change
    /// the size of the text.
    /// </summary>
    private const string Tricky = "<size=300>x";

    [Fact]
    public void TwoPlayersTalkInCyrillicWithMaskingAndMuteAndUnmute()
    {
        using var journey = new Journey("SocialChat");
        var author = journey.StartAtMainScene(Named(Tricky, "ua"));
        var reader = journey.StartAtMainScene(Named("Marlow"));

        Open(author);
        Say(author, "Привет, сука! <color=red>Як справи?");
        // The reader's chat is still closed, so the post counts as unread; opening the chat must
        // clear the badge.
        reader.WaitUntil(() => ButtonBadge(reader) == "1");
        var chat = Open(reader);
        Assert.Null(ButtonBadge(reader));
        // The four letters of the rude word become four asterisks, while the colour tag stays
        // plain text.
        Assert.Superset(new HashSet<string> { Tricky, "Привет, ****! <color=red>Як справи?" }, reader.Texts.ToHashSet());

        // Switches masking off in the reader's settings alone, so the same word sent again has to
        // arrive unmasked.
        reader.App.Settings.SetInt(BWFHelper.PrefsKey, 0);
        Say(reader, "Fine, thanks. " + new string('W', 90));
        Say(author, "сука");
        reader.WaitFor("сука");
        reader.Shot("world");
        author.Shot("world in Ukrainian");

        reader.Tap(Tricky);
        reader.Wait(0.4);
        reader.Shot("menu");
        Assert.Equal([Tricky, "Profile", "Challenge to a duel", "Add friend"], TextsOf(reader.WaitFor<VariantsBox>()));
        reader.Tap(chat.Input);
        reader.Wait(0.1);

        // With the newest post first, index 0 is the author's latest, 1 the reader's own answer
        // and 2 the author's greeting. Muting through post 0 must therefore also take the button
        // from post 2.
        reader.Tap(Messages(chat)[0].MuteButton);
        reader.Wait(0.5);
        reader.Shot("mute");
        Assert.Contains(reader.Texts, text => text.StartsWith($"Is {Tricky} bothering you?"));
        reader.TapKey("mutePlayer");
        reader.WaitUntil(() => !Messages(chat)[2].MuteButton.Active);
        Say(author, "Unheard");
        // Say has already waited 2.1 seconds after posting, so the absence is not just a post
        // still on its way.
        Assert.False(reader.Sees("Unheard"));

        reader.TapNamed("chatBlacklist");
        reader.Tap(reader.WaitFor<PlayerListItem>());
        reader.Wait(0.4);
        reader.Shot("blacklist");
        reader.TapKey("unmutePlayer");
        reader.WaitForKey("blacklistIsEmpty");
        reader.Tap(((WindowFrame)reader.WaitFor<BlacklistWindowController>().Panel).CloseButton);
        Say(author, "Heard again");
        reader.WaitFor("Heard again");
    }

    [Fact]
    public void ADraftSurvivesARestartAndIsPostedOnce()
    {
        using var journey = new Journey("SocialChatDraft");
        var game = journey.StartAtMainScene(Named("Marlow"));
        game.Tap(Open(game).Input);
        game.Type("Черновик");

        game = game.Restart();
        game.WaitForScene(KVScene.MainScene);
        var chat = Open(game);
        Assert.Equal("Черновик", chat.Input.Text);

        // The delay keeps the first call open while the second Enter comes, which would otherwise
        // have an empty field to post. One recorded call shows that the second press was ignored.
        journey.Steering.DelayNext("chat/postMessage", TimeSpan.FromSeconds(1));
        game.Tap(chat.Input);
        game.Press(Key.Enter);
        game.Press(Key.Enter);
        game.WaitUntil(() => chat.Input.Text.Length == 0);
        Assert.Single(journey.Steering.CallsTo("chat/postMessage"));
        Assert.Equal("", game.App.Settings.GetString(ChatComposer.DraftKey));

        // The field still has the focus. No time is waited out after the last post, so this one
        // runs into the spam rule and must stay in the field.
        game.Type("Again");
        game.TapNamed("chatSend");
        game.WaitForKey("dontSpam");
        Assert.Equal("Again", chat.Input.Text);
    }

    [Fact]
    public void ABeginnerMayNotWriteAndAReportedPlayerIsToldTheWholeBan()
    {
        using var journey = new Journey("SocialChatBan");
        var pest = journey.StartAtMainScene(Named("Pest"));
        var beginner = journey.StartAtMainScene();
        Open(pest);
        Say(pest, "Buy my hats");
        // Two reporters are planted so that the beginner's report is the third, without two more
        // clients to start.
        journey.Server.With<ChatModerationFeature>(
            pest.Id(), (moderation, player) => moderation.Of(player).Reporters.UnionWith(["a", "b"]));

        var chat = Open(beginner);
        beginner.Tap(chat.Input);
        beginner.Type("Stop it");
        beginner.Press(Key.Enter);
        beginner.WaitFor("Posting in the chat opens at level 2");
        // The single call is the pest's own post: the beginner was refused without asking the
        // server.
        Assert.Single(journey.Steering.CallsTo("chat/postMessage"));

        beginner.Tap(Messages(chat)[0].MuteButton);
        beginner.TapKey("reportPlayer");
        beginner.Wait(1);
        pest.Type("More hats");
        pest.Press(Key.Enter);
        // The countdown starts from 48 hours. The prefix matches 47:59:50 to 47:59:59, so the
        // notice has to be read within ten seconds of the ban.
        pest.WaitUntil(() => pest.Texts.Any(text => text.StartsWith("You are banned from the chat for 47:59:5")));
        Assert.False(beginner.Sees("More hats"));
    }

    /// <summary>The clan's name is cut only where the byline has no more room for it.</summary>
    [Fact]
    public void AClansNameTakesTheRoomThatTheBylineLeavesIt()
    {
        const string Clan = "The Quizzical Owls of Minerva";
        using var journey = new Journey("SocialChatClanName");
        var account = journey.Server.AddAccount(Named("Ann"));
        journey.Server.AddClan(Clan, ClanType.Open, (account.PlayerId, ClanRole.Leader));
        var game = journey.StartAtMainScene(options: new() { Account = account });
        var chat = Open(game);
        Say(game, "Hello from the owls");
        game.Shot("byline");

        var post = Messages(chat).Single(panel => TextsOf(panel).Contains("Hello from the owls"));
        var name = post.SelfAndDescendants().OfType<Tarvimex.Game.Social.Clans.ClanShortDescription>().Single().NameText;
        // Finds the time by its form, five characters with a colon in the middle, such as 09:41.
        // Single fails if another label in the post looks the same.
        var time = post.SelfAndDescendants().OfType<Label>().Single(label => label.Text.Length == 5 && label.Text[2] == ':');
        Assert.Equal(Clan, name.Text);
        // The upper bound is the distance from the name's left edge to the time's, so a wider name
        // would run into the time.
        Assert.InRange(name.Width, 300, time.WorldRect.Min.X - name.WorldRect.Min.X);
    }

    [Fact]
    public void ALeaderAcceptsARequestFromTheChatAndThePinFollowsTheClan()
    {
        using var journey = new Journey("SocialChatClan");
        var account = journey.Server.AddAccount(Named("Мирослава", "ru"));
        var clanId = journey.Server.AddClan("Знатоки", ClanType.RequestOnly, (account.PlayerId, ClanRole.Leader));
        var leader = journey.StartAtMainScene(options: new() { Account = account, Screen = (1024, 768) });
        var applicant = journey.StartAtMainScene(Named(Tricky), new() { Screen = (1680, 720) });

        // The request is made on the server in the applicant's name, which saves the walk through
        // the clan windows.
        journey.Server.With<ClanJoiningFeature>(
            applicant.Id(), (joining, player) => joining.Ask(player, journey.Server.World.Get<ClansFeature>()[clanId]));
        leader.WaitUntil(() => ButtonBadge(leader) == "2");
        var chat = Open(leader);
        leader.TapKey("chatClan");
        leader.WaitFor("We meet on Fridays.");
        Say(leader, "Кто это к нам стучится?");
        leader.Shot("request");
        // Visiting the channel takes one off the count of 2. The one left stands until the request
        // is answered, and accepting it below clears the badge.
        Assert.Equal("1", ButtonBadge(leader));

        leader.Tap(leader.WaitFor<ChatPostActionPanel>().Find<ChatPortrait>()!);
        leader.WaitFor<PlayerInfoController>();
        leader.TapNamed("close");
        leader.TapKey("accept");
        leader.WaitFor($"Мирослава принимает в клан игрока {Tricky}");
        Assert.Empty(leader.Visible<ChatPostActionPanel>());
        Assert.Null(ButtonBadge(leader));

        Open(applicant);
        applicant.TapKey("chatClan");
        // This was written before the applicant joined, so a new member must be given the
        // channel's earlier posts.
        applicant.WaitFor("Кто это к нам стучится?");
        applicant.Shot("joined");

        // Measured while the pin is still there. The later check allows less than this, because
        // any spacing around the pin goes with it.
        var withoutPin = chat.Content.Scroll.Content.Height - leader.WaitFor<ChatPostPinnedPanel>().Height;
        journey.Server.Do(world =>
        {
            var clan = world.Get<ClansFeature>()[clanId];
            clan.Settings = clan.Settings with { Description = "" };
            // Replacing the settings directly only alters the world; sending the pin is what makes
            // the leader's open chat drop it.
            world.Get<ChatFeature>().SendPin(world.Get<ClanChatFeature>(), world.Players[account.PlayerId]);
        });
        leader.WaitUntil(() => !leader.Sees("We meet on Fridays."));
        Assert.True(chat.Content.Scroll.Content.Height <= withoutPin);
    }

    [Theory]
    [InlineData("We meet on Fridays.", false)]
    [InlineData("", true)]
    public void AChannelSaysItIsEmptyOnlyWithNeitherAPostNorAPin(string description, bool empty)
    {
        // Both cases need a name of their own for the journey.
        using var journey = new Journey($"SocialChatEmpty-{(empty ? "bare" : "pinned")}");
        var account = journey.Server.AddAccount(Named("Marlow"));
        var clanId = journey.Server.AddClan("Owls", ClanType.Open, (account.PlayerId, ClanRole.Leader));
        // Set before the client starts, so it finds the description on entering and nothing has to
        // be pushed.
        journey.Server.Do(world =>
        {
            var clan = world.Get<ClansFeature>()[clanId];
            clan.Settings = clan.Settings with { Description = description };
        });
        var game = journey.StartAtMainScene(options: new() { Account = account });

        var chat = Open(game);
        game.TapKey("chatClan");
        game.ShotLater("clan channel", seconds: 1);

        // This also passes with no children at all, as in the case without a description; the next
        // line tells the two cases apart.
        Assert.All(chat.Content.Scroll.Content.Children, post => Assert.IsType<ChatPostPinnedPanel>(post));
        Assert.Equal((empty, !empty), (game.SeesKey("chatIsEmpty"), game.Visible<ChatPostPinnedPanel>().Any()));
    }

    [Fact]
    public void ThePartyTabComesAndGoesAndAClosedChatStaysUnread()
    {
        using var journey = new Journey("SocialChatParty");
        var host = journey.StartAtMainScene(Named("Marlow"));
        var guest = journey.StartAtMainScene(Named("Imani"));
        Open(host);
        Say(host, "Join me");
        Assert.False(host.SeesKey("chatParty"));

        journey.Server.Do(world => world.Get<PartiesFeature>().Join(world.Players[host.Id()], world.Players[guest.Id()]));
        host.TapKey("chatParty");
        host.WaitForKey("chatIsEmpty");
        // The guest never opens the chat: the 1 is the world post, and the party post makes it 2.
        // Leaving the party takes that channel's unread post away again.
        Assert.Equal("1", ButtonBadge(guest));
        Say(host, "Ready?");
        Assert.Equal("2", ButtonBadge(guest));

        journey.Server.With<PartiesFeature>(guest.Id(), (parties, player) => parties.Leave(player));
        // With the guest gone the host's party tab disappears too, and the chat must fall back to
        // the world channel by itself.
        host.WaitFor("Join me");
        Assert.False(host.SeesKey("chatParty"));
        Assert.Equal("1", ButtonBadge(guest));
    }

    [Fact]
    public void WhoReadsOldPostsKeepsTheirPlaceAndOnlyWebLinksOpen()
    {
        using var journey = new Journey("SocialChatScroll");
        var game = journey.StartAtMainScene();
        var chat = Open(game);
        game.TapNamed("chatLink");
        Assert.EndsWith("/pages/rules", Assert.Single(game.Device.Opened).ToString());

        game.Wheel(chat.Content.WorldRect.Center, -4);
        game.Wait(1);
        // A post some way down the list, picked after scrolling. Its place must not change when
        // small talk adds a post above.
        var read = Messages(chat)[6];
        var place = read.WorldPosition;
        journey.Server.Do(world => world.Get<SmallTalkFeature>().Start());
        // The chat is open, yet the new post counts as unread because the reader is away from the
        // top. Small talk comes at its own pace, hence the long limit.
        game.WaitUntil(() => ButtonBadge(game) == "1", seconds: 150);
        game.Shot("unseen");
        Assert.Equal(place.Y, read.WorldPosition.Y, tolerance: 0.5f);
        game.Tap(game.WaitFor<ChatScrollNotification>());
        game.WaitUntil(() => ButtonBadge(game) is null);

        // The pin replaces the one whose link opened the rules. Its text must show, but a file
        // address must not get a link button.
        journey.Server.Do(world => world.Sessions.Push(
            game.Id(), "pinnedMessage", new { chatId = "world", message = "Look", link = "file:///etc/passwd" }));
        game.WaitFor("Look");
        Assert.DoesNotContain(game.Visible<RoundButton>(), button => button.Name == "chatLink");

        // The same button closes an open chat, so Open may only be called while the chat is
        // closed.
        game.TapKey("mainChat");
        game.WaitUntil(() => !chat.Panel.Active);
        Open(game);
    }

    /// <summary>
    /// Level 12 lies above the level 2 that posting needs, so these players may write at once.
    /// </summary>
    private static Action<Player> Named(string name, string language = "en") =>
        player => (player.Name, player.Language, player.Level) = (name, language, 12);

    /// <summary>
    /// Null stands for both a missing and a hidden badge, so tests can tell "nothing unread" from a
    /// count.
    /// </summary>
    private static string? ButtonBadge(JourneyClient game) =>
        game.App.Stage.Find<MainSceneView>()!.Chat.Badge is { Active: true } badge ? badge.Label.Text : null;

    /// <summary>
    /// Pins and requests have panels of other types and don't shift the indexes used by the tests.
    /// </summary>
    private static List<ChatPostMessagePanel> Messages(ChatView chat) => [.. chat.SelfAndDescendants().OfType<ChatPostMessagePanel>()];

    private static IEnumerable<string> TextsOf(Node node) => node.SelfAndDescendants().OfType<Label>().Select(label => label.Text);

    private static ChatView Open(JourneyClient game)
    {
        game.TapKey("mainChat");
        game.WaitUntil(() => game.App.Stage.Find<Chat>()!.IsOpen);
        return game.WaitFor<ChatView>();
    }

    /// <summary>Also waits out the spam rule.</summary>
    private static void Say(JourneyClient game, string message)
    {
        game.Tap(game.WaitFor<ChatView>().Input);
        game.Type(message);
        game.Press(Key.Enter);
        game.Wait(2.1);
    }
}
