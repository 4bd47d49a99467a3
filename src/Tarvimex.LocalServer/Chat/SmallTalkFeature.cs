/*
 * Has simulated players post canned lines in chat rooms. Seed fills the world room with posts
 * dated in the past, Start sets a timer, and each Remark sets the next one before it picks a room
 * and calls Speak. Seeded and live posts share _lastLines, so a line used while seeding is also
 * held back from the first live remarks.
 */
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.LocalServer.Chat;

/// <summary>Now and then a simulated player says something in a room where somebody is listening.</summary>
public sealed class SmallTalkFeature(
    World world,
    ChatFeature chat,
    WorldChatFeature worldChat,
    ChatModerationFeature moderation,
    SimulatedPlayersFeature simulated) : Feature
{
    private const int ShortestSilenceSeconds = 40;
    /// <summary>
    /// Exclusive, as Random.Next takes it: the longest wait is 149 seconds.
    /// </summary>
    private const int LongestSilenceSeconds = 150;
    private const int SeededPosts = 12;
    private const int SeededGapMilliseconds = 170_000;

    private readonly Queue<string> _lastLines = [];

    public override void Seed()
    {
        var speakers = SpeakersIn(worldChat, room: "all");
        // Counts down so that the oldest post goes in first: 12 gaps of 170 s put it 34 minutes
        // back, and the last one 170 s back.
        for (var age = SeededPosts; age > 0; age--)
            Speak(worldChat, speakers, world.Now - (age * SeededGapMilliseconds));
    }

    public override void Start() => WaitForNextRemark();

    private void WaitForNextRemark() =>
        world.Schedule.After(TimeSpan.FromSeconds(world.Random.Next(ShortestSilenceSeconds, LongestSilenceSeconds)), Remark, key: this);

    private void Remark()
    {
        // Comes before the early return below, so a moment with nobody listening does not end the
        // chain of timers.
        WaitForNextRemark();
        // A room is listed once for each online player in it, so one with three listeners is three
        // times as likely to be picked as one with a single listener.
        var rooms = (
            from id in world.Sessions.OnlineIds
            from channel in chat.Channels
            let room = channel.RoomOf(world.Players[id])
            where room is not null
            let speakers = SpeakersIn(channel, room)
            where speakers.Count > 0
            select (Channel: channel, Speakers: speakers)).ToList();
        if (rooms.Count == 0)
            return;

        var chosen = world.Random.Pick(rooms);
        Speak(chosen.Channel, chosen.Speakers, world.Now);
    }

    private List<Player> SpeakersIn(IChannel channel, string room) =>
        [.. simulated.All().Where(player => CanSpeak(player) && channel.RoomOf(player) == room)];

    private bool CanSpeak(Player player) =>
        SimulatedPlayersFeature.IsAround(player) && player.Level >= world.Content.Numbers().LevelForChat && !moderation.IsBanned(player);

    /// <summary>Each language is heard about as often as the others, however few speak it.</summary>
    private void Speak(IChannel channel, List<Player> speakers, long time)
    {
        var sameLanguage = world.Random.Pick([.. speakers.GroupBy(speaker => speaker.Language)]);
        // Up to 12 recent lines are excluded and Pick throws on an empty list, so a language needs
        // more than 12 different lines.
        var line = world.Random.Pick([.. SmallTalk.In(sameLanguage.Key).Except(_lastLines)]);
        _lastLines.Enqueue(line);
        if (_lastLines.Count > SeededPosts)
            _lastLines.Dequeue();
        chat.Say(channel, world.Random.Pick([.. sameLanguage]), line, time);
    }
}
