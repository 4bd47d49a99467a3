/*
 * Pushes server messages into the chat components and checks the posts they keep, the counters
 * they hold and the events they raise. ComponentTest supplies Push, the Root that owns the chats,
 * and the Heard list that event handlers write to. Handlers have to be attached before the push
 * they are meant to observe.
 */
using Tarvimex.Game.Social.Chat;
using Tarvimex.Tests.Game.App;

namespace Tarvimex.Tests.Game.Social;

public sealed class ChatModelTests : ComponentTest
{
    [Fact]
    public void AHistoryReplacesItsOwnChannelUpToItsCapacity()
    {
        var posts = string.Join(',', Enumerable.Range(1, 120).Select(n => $$"""{"message": "{{n}}"}"""));
        Push("postMessage", """ "world", {"message": "old"} """);

        Push("chatHistory", $""" "world", [{posts}] """);
        Push("chatHistory", $""" "clan", [{posts}] """);

        // Of 120 posts the world chat keeps the newest 100, 21 to 120, and the "old" post is gone.
        // The clan chat has room for all 120. History doesn't count as new messages.
        Assert.Equal(Enumerable.Range(21, 100), Root.WorldChat.Posts.Select(post => int.Parse(((ChatPostMessage)post).Message)));
        Assert.Equal((0, 120), (Root.WorldChat.NewMessagesCounter, Root.ClanChat.Posts.Count));
        Assert.Empty(Root.PartyComponent.PartyChat.Posts);
    }

    [Fact]
    public void RequestsAreCountedAndTheCountStopsAtZero()
    {
        var chat = Root.ClanChat;
        chat.RemoveChatActionEvent += () => Heard.Add($"{chat.Posts.Count} held, {chat.ActionMessagesCounter} counted");
        Push("chatHistory", """ "clan", [{"type": 3, "id": 1}] """);
        // The same history again must replace the first, or request 1 would be counted twice.
        Push("chatHistory", """ "clan", [{"type": 3, "id": 1}] """);
        Push("postMessage", """ "clan", {"type": 7, "id": 2} """);
        Push("postMessage", """ "clan", null """);
        // One new message is the post with id 2, as the null post is ignored. The two actions are
        // that post and request 1 from the history.
        Assert.Equal((1, 2), (chat.NewMessagesCounter, chat.ActionMessagesCounter));

        // Each removal lowers the count, even for id 99, which is not held: 2 goes to 1, then to
        // 0, and stays there. Only id 2 takes a post away.
        foreach (var id in new[] { 99, 2, 99 })
            Push("removeChatAction", $""" "clan", {id} """);

        Assert.Equal(["2 held, 1 counted", "1 held, 0 counted", "1 held, 0 counted"], Heard);
    }

    /// <summary>
    /// Time is milliseconds into the day: 49,500,000 is 13 hours 45 minutes. The player named "{1}"
    /// shows that a name resembling a placeholder is printed as it is.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "Ann", "lvl": 4, "time": 49500000, "message": "hi"}""", "13:45 Ann 4: hi")]
    [InlineData("""{"type": 2, "logType": 1, "players": ["{1}"]}""", "{1} joined the clan")]
    [InlineData("""{"type": 2, "logType": 3, "players": ["Ann", "Bo"], "newRole": 2}""", "Ann promoted Bo to Elder")]
    [InlineData("""{"type": 2, "logType": 6, "players": ["Ann"], "field": "back"}""", "Ann changed a clan setting: Back")]
    [InlineData("""{"type": 3, "action": 1, "player": {"name": "Bo", "level": 6}}""", "6: Bo asks to join the clan")]
    public void EachKindOfPostHasItsText(string post, string text)
    {
        Root.ClanChat.NewMessageArivedEvent += (_, arrived) => Heard.Add(arrived switch
        {
            ChatPostMessage message => $"{message.Time} {message.Name} {message.Level}: {message.Message}",
            ChatPostAction action => $"{action.PlayerLevel}: {action.Message}",
            _ => ((ChatPostLog)arrived).Message,
        });

        Push("postMessage", $""" "clan", {post} """);

        Assert.Equal([text], Heard);
    }

    [Fact]
    public void APinWithoutAMessageRemovesThePin()
    {
        Root.WorldChat.PinnedMessageUpdated += _ => Heard.Add(Root.WorldChat.PinnedPost?.Message ?? "none");

        Push("pinnedMessage", """{"chatId": "world", "message": "Welcome"}""");
        Push("pinnedMessage", """{"chatId": "clan", "message": "Ours"}""");
        Push("pinnedMessage", """{"chatId": "world", "message": null}""");

        // The clan's pin raises nothing on the world chat, so just two events are heard.
        Assert.Equal(["Welcome", "none"], Heard);
    }
}
