/*
 * Checks what the chat's composer does with text it can't post or can't hold: the field and the
 * saved draft keep it, and a note says why without covering anything. One test has the same post
 * refused first by the server and then by the client, and lets it through at last; the other works
 * at the limit of 200 characters in several languages and screen shapes. Both end their steps in
 * AssertCoversNothing or NoteTexts, which read the note as laid out, so a Step or a wait has to
 * come between a change and the check.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Social.Chat;
using Tarvimex.LocalServer.Players;

namespace Tarvimex.Tests.Journeys.Social;

public sealed class SocialChatRefusalsTests
{
    private const string Draft = "Does anyone know the capital of Bhutan?";

    /// <summary>From 5:4 to 32:9.</summary>
    private static readonly (int Width, int Height)[] Shapes = [(1280, 1024), (1280, 720), (2560, 720)];

    [Fact]
    public void ARefusedPostKeepsItsTextAndDraftAndSaysWhyWhereItCoversNothing()
    {
        using var journey = new Journey("SocialChatRefusals");
        var game = journey.StartAtMainScene(player => (player.Name, player.Level) = ("Marlow", 12));
        var id = game.Id();

        // The client still thinks the player may write, so the refusal comes from the server.
        journey.Server.Do(world => world.Players[id].Level = 1);
        var chat = Open(game);
        game.Tap(chat.Input);
        game.Type(Draft);
        game.Press(Key.Enter);
        AssertRefusedAtEveryShape(game, chat, "server");
        // The one call recorded here is the refused post. The same count after the restart proves
        // that the client's own refusal sends nothing.
        Assert.Single(journey.Steering.CallsTo("chat/postMessage"));

        // Now it knows the level, and refuses by itself in the same words.
        game = game.Restart();
        game.WaitForScene(KVScene.MainScene);
        chat = Open(game);
        Assert.Equal(Draft, chat.Input.Text);
        game.TapNamed("chatSend");
        AssertRefusedAtEveryShape(game, chat, "client");
        Assert.Single(journey.Steering.CallsTo("chat/postMessage"));

        // Level 2 is the lowest that may post. The level is written straight into the world, so
        // the context is pushed by hand to let the client know of it.
        journey.Server.Do(world =>
        {
            world.Players[id].Level = 2;
            world.Get<ContextsFeature>().PushGameContext(world.Players[id]);
        });
        game.Wait(0.5);
        game.TapNamed("chatSend");
        game.WaitUntil(() => chat.Input.Text.Length == 0);
        Assert.Contains(chat.Content.Panels.OfType<ChatPostMessagePanel>(), post => post.SelfAndDescendants().OfType<Label>().Any(label => label.Text == Draft));
        Assert.Equal(("", ""), (chat.Input.Text, game.App.Settings.GetString(ChatComposer.DraftKey)));
        Assert.False(chat.Note.Active);
        game.Shot("posted");
    }

    [Theory]
    [MemberData(nameof(LanguageShapes.Each), MemberType = typeof(LanguageShapes))]
    public void TheRoomLeftShowsNearTheLimitAndAPasteTooLongIsCutAndSaysSo(string language, int width, int height)
    {
        using var journey = new Journey($"SocialChatLimit-{language}");
        var game = journey.StartAtMainScene(
            player => (player.Name, player.Level, player.Language) = ("Marlow", 12, language), new() { Screen = (width, height) });
        // Expected texts come from the client's own localization, so the test holds in each
        // language it is given.
        var cut = Format(game, "chatTooLong", 200);
        string Left(int room) => Format(game, "chatRoomLeft", room);
        var chat = Open(game);
        game.Tap(chat.Input);
        // 169 letters leave room for 31 and the note stays hidden; the next one leaves 30 and
        // brings up the count.
        game.Type(new string('a', 169));
        Assert.False(chat.Note.Active);
        game.Type("b");
        game.Step();
        Assert.Equal([Left(30)], NoteTexts(chat));

        // The paste is 9 times 5 characters, 45 in all, but only 30 fit after the 170 typed, so
        // exactly 6 repeats remain.
        game.Device.Clipboard = string.Concat(Enumerable.Repeat("Ёжик ", 9));
        game.Press(Key.Paste);
        game.Step();
        Assert.Equal(new string('a', 169) + "b" + string.Concat(Enumerable.Repeat("Ёжик ", 6)), chat.Input.Text);
        Assert.Equal([cut, Left(0)], NoteTexts(chat));
        AssertCoversNothing(game, chat);
        game.Shot("cut paste");

        // One more letter says so again; taking one away leaves only the count.
        game.Press(Key.Backspace);
        // From 199 characters the "x" fills the field to 200 and the "y" is refused, which brings
        // the notice back.
        game.Type("xy");
        game.Step();
        Assert.Equal(200, chat.Input.Text.Length);
        Assert.Equal([cut, Left(0)], NoteTexts(chat));
        game.Press(Key.Backspace);
        game.Step();
        Assert.Equal([Left(1)], NoteTexts(chat));
        Assert.Equal(chat.Input.Text, game.App.Settings.GetString(ChatComposer.DraftKey));
    }

    private static void AssertRefusedAtEveryShape(JourneyClient game, ChatView chat, string name)
    {
        game.WaitFor("Posting in the chat opens at level 2");
        Assert.Equal(Draft, chat.Input.Text);
        Assert.Equal(Draft, game.App.Settings.GetString(ChatComposer.DraftKey));
        // Nothing restores the size, so the stage is still 2560x720 when this returns.
        foreach (var (width, height) in Shapes)
        {
            game.App.Stage.Resize(width, height);
            game.Step(2);
            AssertCoversNothing(game, chat);
            game.Shot($"{name} refusal-{width}x{height}");
        }
    }

    /// <summary>No toast, and the note shares no room with a post, the field or its button.</summary>
    private static void AssertCoversNothing(JourneyClient game, ChatView chat)
    {
        Assert.Empty(game.Visible<QuickNotification>());
        var note = chat.Note.WorldRect;
        // Without a panel the overlap check would pass having compared no posts.
        Assert.NotEmpty(chat.Content.Panels);
        // Panels may also exist outside the visible area, where sharing room with the note does no
        // harm.
        var inView = chat.Content.Panels.Where(panel => panel.WorldRect.Overlaps(chat.Content.WorldRect));
        Assert.All(inView.Append(chat.Input).Append(chat.Send), other => Assert.False(note.Overlaps(other.WorldRect)));
        // Y grows upwards, so the note has to lie wholly above the area of the posts.
        Assert.True(chat.Content.WorldRect.Max.Y <= note.Min.Y, "The posts begin above the note.");
    }

    private static string Format(JourneyClient game, string key, int number) => string.Format(game.Localized(key), number);

    /// <summary>
    /// Hidden and empty labels are dropped and the order of the tree is kept, so callers can
    /// compare the whole array, as in the cut notice followed by the count.
    /// </summary>
    private static string[] NoteTexts(ChatView chat) =>
        [.. chat.Note.SelfAndDescendants().OfType<Label>().Where(label => label.IsShown && label.Text.Length > 0).Select(label => label.Text)];

    private static ChatView Open(JourneyClient game)
    {
        game.TapKey("mainChat");
        game.WaitUntil(() => game.App.Stage.Find<Chat>()!.IsOpen);
        return game.WaitFor<ChatView>();
    }
}
