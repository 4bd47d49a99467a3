using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.Driver;

/// <summary>A channel that has gone on for a long time: messages of every length from several players, clan lines, a request.</summary>
public static class LongChat
{
    private const string Words = "the quiz had a map round about rivers and nobody knew where the Danube ends so we lost by two points again";

    private static readonly string[] Names = ["Мирослава", "Imani", "Kwame Mensah-Bonsu", "Ли", "Þórunn", "Marlow"];

    /// <summary>The text of post <paramref name="index"/>, oldest first; every text is unique.</summary>
    public static string Message(int index)
    {
        var words = Words.Split(' ');
        var length = (index * 7 % 23) switch
        {
            < 10 => 1 + (index % 4),
            < 19 => 6 + (index % 9),
            _ => 24 + (index % 12),
        };

        return $"#{index} " + string.Join(' ', Enumerable.Range(index, length).Select(word => words[word % words.Length]));
    }

    /// <summary>Every eleventh post is a line of the clan's log, and the oldest but three is a request to join.</summary>
    public static JsonArray Posts(int count, long firstTime = 1_767_000_000_000)
    {
        var posts = new JsonArray();
        for (var i = 0; i < count; i++)
            posts.Add(Post(i, count, firstTime));
        return posts;
    }

    public static JsonObject Post(int index, int count, long firstTime = 1_767_000_000_000)
    {
        var name = Names[index % Names.Length];
        if (index == 3 && count > 10)
        {
            return Json.Object(new
            {
                type = 3,
                id = 77,
                action = 1,
                player = new { playerId = "asker", name = "Ostra Fan", character = 4, level = 9, reborn = false },
            });
        }

        if (index % 11 == 5)
            return Json.Object(new { type = 2, logType = 1 + (index % 2), players = new[] { name } });

        return Json.Object(new
        {
            type = 1,
            playerId = $"p{index % Names.Length}",
            name,
            character = index % 20,
            lvl = 2 + (index % 40),
            reborn = index % 9 == 0,
            time = firstTime + (index * 61_000L),
            message = Message(index),
        });
    }
}
