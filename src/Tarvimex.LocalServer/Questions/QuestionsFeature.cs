using Tarvimex.LocalServer.Web;

namespace Tarvimex.LocalServer.Questions;

/// <summary>The question bank, its pictures and clips, and which questions each player has met lately.</summary>
public sealed class QuestionsFeature(World world) : Feature
{
    private const string MediaPath = "/questions/";
    private const string LowPicture = "low.png";
    private const string HighPicture = "high.png";
    private const string Clip = "clip.ogg";
    private const int QuestionsRemembered = 300;

    private readonly Lazy<QuestionBank> _bank = new(() => QuestionBank.Load(world.Content.PathOf("questions/bank.json")));

    /// <summary>Question ids, the latest first.</summary>
    private readonly Table<List<int>> _met = world.Store.Table<List<int>>("questionsMet");

    public QuestionBank Bank => _bank.Value;

    public override void Register(Router calls) => world.Web.Map(MediaPath, ServeMedia);

    /// <summary>The "question" record without the answers of a choice, which the asker shuffles.</summary>
    public JsonObject Info(Question question, string language) => Json.Object(new
    {
        question.Id,
        question = question.Text[language],
        type = question.Kind,
        imageUrl = question is ChoiceQuestion { Picture: not null }
            ? new { low = UrlOf(question, LowPicture), high = UrlOf(question, HighPicture) }
            : null,
        audioUrl = question is ChoiceQuestion { Clip: not null } ? UrlOf(question, Clip) : null,
        accuracyCoef = (question as NumberQuestion)?.Tolerance,
    });

    /// <summary>
    /// Draws from the pool a question that is new to all the players, a preferred one if any is left. When they have met
    /// them all, it is the one met longest ago.
    /// </summary>
    public Question Draw(IReadOnlyList<Question> pool, Func<Question, bool> preferred, IReadOnlyList<Player> players)
    {
        List<List<int>> histories = [.. players.Select(_met.Of)];
        var stalest = pool.GroupBy(question => Age(question, histories)).MaxBy(group => group.Key)!.ToList();
        var fitting = stalest.Where(preferred).ToList();
        var drawn = world.Random.Pick(fitting.Count > 0 ? fitting : stalest);

        foreach (var history in histories)
        {
            history.Remove(drawn.Id);
            history.Insert(0, drawn.Id);
            if (history.Count > QuestionsRemembered)
                history.RemoveAt(QuestionsRemembered);
        }

        return drawn;
    }

    private static int Age(Question question, List<List<int>> histories) =>
        histories.Select(history => history.IndexOf(question.Id)).Where(age => age >= 0).DefaultIfEmpty(int.MaxValue).Min();

    // By id, as the name of a clip's file gives the answer away.
    private string UrlOf(Question question, string medium) => world.Web.UrlOf($"{MediaPath}{question.Id}/{medium}");

    private WebReply ServeMedia(string path)
    {
        if (path.Split('/') is not [var number, var medium] || !int.TryParse(number, out var id))
            return WebReply.NotFound;

        var question = Bank.Find(id) as ChoiceQuestion;
        var file = medium switch
        {
            LowPicture => question?.Picture?.Low,
            HighPicture => question?.Picture?.High,
            Clip => question?.Clip,
            _ => null,
        };
        return file is null ? WebReply.NotFound : WebReply.FileIn(world.Content.PathOf("questions/media"), file);
    }
}
