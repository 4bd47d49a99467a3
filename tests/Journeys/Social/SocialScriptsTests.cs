/*
 * Lets a simulated player write posts in Cyrillic, Arabic, Hebrew and emoji and checks how another
 * player's client lays them out. The author's name, clan and posts are put on the server while the
 * reader is already in the main scene. The reader then opens the chat, where the edges of the
 * letters are measured, and goes on to the author's profile.
 */
using Tarvimex.Game.Social.Chat;
using Tarvimex.Game.Social.Profiles;
using Tarvimex.LocalServer.Chat;
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.Tests.Journeys.Social;

public sealed class SocialScriptsTests
{
    private const string Name = "ليلى";
    private const string Clan = "فرسان المعرفة";

    /// <summary>
    /// The test picks posts by place: 0 runs left to right, 1 right to left, and the last tells
    /// that the posts have arrived. Keep these places when adding one.
    /// </summary>
    private static readonly string[] Posts =
    [
        "Привет всем! Кто на дуэль?",
        "مرحبا بالجميع! عندي 3 انتصارات اليوم",
        "שלום לכולם, מי רוצה לשחק?",
        "🎉👍🏽 👨‍👩‍👧 🇺🇦🇩🇪 gg",
    ];

    /// <summary>A player from elsewhere, in a clan of their own naming, writes in their scripts; every letter is drawn, in reading order.</summary>
    [Fact]
    public void PostsAndNamesInOtherScriptsAreDrawnAsTheyAreRead()
    {
        using var journey = new Journey("SocialScripts");
        var reader = journey.StartAtMainScene(player => (player.Name, player.Level) = ("Marlow", 12));
        var authorId = journey.Server.Do(world =>
        {
            // The author must not be in a clan yet, because the test makes them the leader of a
            // new one.
            var author = world.Get<SimulatedPlayersFeature>().All().First(player => world.Get<ClansFeature>().Of(player) is null);
            author.Name = Name;
            return author.Id;
        });
        journey.Server.AddClan(Clan, ClanType.Open, (authorId, ClanRole.Leader));
        foreach (var post in Posts)
            journey.Server.Do(world => world.Get<ChatFeature>().Say(world.Get<WorldChatFeature>(), world.Players[authorId], post));

        reader.TapKey("mainChat");
        reader.WaitUntil(() => reader.App.Stage.Find<Chat>()!.IsOpen);
        reader.WaitFor(Posts[^1]);
        reader.Shot("world");

        var arabic = reader.Visible<Label>().Single(label => label.Text == Posts[1]);
        Assert.True(arabic.Layout.Lines[0].RightToLeft);
        // Letters that run right to left have to end at the label's right edge, within half a
        // unit.
        Assert.Equal(arabic.WorldRect.Max.X, arabic.LettersRect.Max.X, 0.5f);
        // The Cyrillic post must start at the left edge of the Arabic label, so both labels have
        // to share that edge while their texts hug opposite sides.
        Assert.Equal(arabic.WorldRect.Min.X, reader.Visible<Label>().Single(label => label.Text == Posts[0]).LettersRect.Min.X, 0.5f);

        reader.Tap(Name);
        reader.Wait(0.4);
        reader.TapKey("profile");
        reader.WaitFor<PlayerInfoController>();
        reader.WaitFor(Clan);
        reader.Shot("profile");
        Assert.Contains(Name, reader.Texts);
    }
}
