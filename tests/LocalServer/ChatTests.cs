/*
 * Exercises a test server's chat from the client side: which posts are refused or taken, how much
 * history survives, how reports turn into a ban, and who sees a clan's room. Clients from `Join`
 * are signed in at once, whereas `History` opens a new connection per read, because the stored
 * posts arrive as an event at sign-in. Time passes only where a test moves `Server.Clock`, so post
 * spacing and ban length are exact.
 */
using Tarvimex.LocalServer.Clans;

namespace Tarvimex.Tests.LocalServer;

public sealed class ChatTests : ServerTest
{
    /// <summary>
    /// The first row fails by level alone. The others have level 2 and fail by length (0 or 201) or
    /// by room; this player has joined no clan, so "clan" has no room behind it.
    /// </summary>
    [Theory]
    [InlineData(1, "world", 5)]
    [InlineData(2, "world", 0)]
    [InlineData(2, "world", 201)]
    [InlineData(2, "clan", 5)]
    [InlineData(2, "party", 5)]
    [InlineData(2, "whisper", 5)]
    public void APostNeedsTheLevelARoomAndAFittingText(int level, string chatId, int length)
    {
        var (client, _) = Join(player => player.Level = level);

        client.Fail("chat/postMessage", chatId, new string('a', length));

        Assert.Empty(client.TakeEvents());
    }

    /// <summary>
    /// Trimming whitespace would not catch these: U+200B, U+3164 and U+2800 are not whitespace to
    /// .NET yet draw nothing, and a combining mark without a base character has nothing to sit on.
    /// </summary>
    [Theory]
    [InlineData(" \t\n ")]
    [InlineData("\u00A0\u2007\u3000")]
    [InlineData("\u200B\u200D\u2060\uFEFF")]
    [InlineData("\u3164\u2800\uFE0F")]
    [InlineData("\u0301")]
    [InlineData("\u0301\u0308\u20DD")]
    [InlineData(" \u0301\u200B \u0300\u200D")]
    public void APostThatShowsNothingIsRefusedWithAReason(string text)
    {
        var (client, _) = Join(player => player.Level = 2);

        Assert.Equal("chatMessageIsEmpty", client.Fail("chat/postMessage", "world", text).Key);
        Assert.Empty(client.TakeEvents());
    }

    /// <summary>
    /// One visible base character is enough, wherever it stands. The emoji is a surrogate pair, so
    /// a check of single chars would misjudge it. The text must come back unchanged, invisible
    /// characters included.
    /// </summary>
    [Theory]
    [InlineData("e\u0301")]
    [InlineData("\u0301e")]
    [InlineData("\uD83D\uDE00")]
    [InlineData("\u200B字")]
    [InlineData("\u0628\u064E")]
    public void APostWithACharacterThatStandsOnItsOwnIsTaken(string text)
    {
        var (client, _) = Join(player => player.Level = 2);

        client.Call("chat/postMessage", "world", text);

        Assert.Equal(text, (string?)Assert.Single(client.TakeEvents(), e => e.Name == "postMessage").Arguments[1]!["message"]);
    }

    [Fact]
    public void TheHistoryKeepsAHundredPostsOverARestartAndLeavesOutMutedAuthors()
    {
        var (author, authorId) = Join(player => player.Level = 2);
        for (var i = 1; i <= 101; i++)
        {
            author.Call("chat/postMessage", "world", $"{i}");
            Server.Clock.Advance(TimeSpan.FromSeconds(2));
        }

        // Reading after the restart shows that the posts were stored. Of 101 posts the oldest,
        // "1", has dropped out, which leaves "2" to "101".
        var reader = Server.AddAccount();
        Server.Restart();
        Assert.Equal(Enumerable.Range(2, 100).Select(i => $"{i}"), History(reader, "world").Select(post => (string?)post!["message"]));

        SignIn(reader).Call("chat/mutePlayer", authorId);
        Assert.Empty(History(reader, "world"));
    }

    [Fact]
    public void OneAccountCannotBanAloneAndABanEnds()
    {
        var (pest, pestId) = Join(player => player.Level = 2);
        var (first, _) = Join();
        // Repeated reports by one account count as one reporter; the two further accounts below
        // make three and bring the ban.
        for (var i = 0; i < 3; i++)
            first.Call("chat/reportPlayer", pestId);
        Assert.Equal(0, Status());

        Join().Client.Call("chat/reportPlayer", pestId);
        Join().Client.Call("chat/reportPlayer", pestId);
        Server.Clock.Advance(TimeSpan.FromHours(47));
        Assert.Equal(2, Status());
        // This completes 48 hours, the moment the ban ends; at 47 it still held.
        Server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(0, Status());

        // Posts a real message to learn the status: 0 when it is taken, 2 while the author is
        // banned.
        int Status() => (int)pest.Call("chat/postMessage", "world", "Hats")["status"]!;
    }

    [Fact]
    public void AClansChatStaysInTheClanAndItsRequestsWithItsOfficers()
    {
        var (elder, member) = (Server.AddAccount(player => player.Level = 2), Server.AddAccount());
        var clanId = Server.AddClan("Owls", ClanType.RequestOnly, (elder.PlayerId, ClanRole.Elder), (member.PlayerId, ClanRole.Member));
        var (outsider, _) = Join();

        SignIn(elder).Call("chat/postMessage", "clan", "Secret");
        outsider.Call("clan/requestJoin", clanId);

        Assert.Empty(outsider.TakeEvents());
        // The member's history holds only the post (type 1); the elder's also holds the join
        // request (type 3). Knowing the request's id does not help the member answer it.
        Assert.Equal([1], History(member, "clan").Select(post => (int)post!["type"]!));
        var request = Assert.Single(History(elder, "clan"), post => (int)post!["type"]! == 3);
        Assert.Equal("clanNoRight", SignIn(member).Fail("chat/responseToAction", "clan", (int)request!["id"]!, true).Key);
    }

    private JsonArray History(SeededAccount account, string chatId)
    {
        var client = Connect();
        client.Call("auth/signIn", account.Id, "", "test", new { });
        // `Single` also checks that sign-in sends this room's history exactly once.
        var history = client.TakeEvents().Single(taken => taken.Name == "chatHistory" && (string?)taken.First == chatId);
        return history.Arguments[1]!.AsArray();
    }
}
