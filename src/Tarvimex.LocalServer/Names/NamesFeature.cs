namespace Tarvimex.LocalServer.Names;

/// <summary>Names for new players, and renaming: free the first time. Names need not be unique.</summary>
public sealed class NamesFeature(World world) : Feature
{
    private const int LongestName = 21;

    private readonly Table<Renaming> _renamings = world.Store.Table<Renaming>("renamings");

    public override void Register(Router calls) => calls.Add("taV", "changeName", ChangeName);

    /// <summary>The name that a client sent, trimmed. Refuses the call unless it is one that others can read.</summary>
    public static string Allowed(Argument sent)
    {
        var name = sent.Text().Trim();
        if (name.Length > LongestName || !name.Any(char.IsLetterOrDigit) || name.Any(char.IsControl))
            throw Refusal.Toast("nameIsNotAllowed");

        return name;
    }

    public string Invent(string language)
    {
        var words = NameWords.In(language);
        return $"{world.Random.Pick(words.Adjectives)} {world.Random.Pick(words.Animals)}";
    }

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { changeNameUsed = _renamings.Of(player).Used });

    private object ChangeName(Call call)
    {
        var player = call.Player;
        var name = Allowed(call[0]);
        if (name == player.Name)
            throw Refusal.Toast("nameIsTheSame");

        var renaming = _renamings.Of(player);
        var answer = renaming.Used ? player.PayForReceipt(world.Content.Prices().ChangeName, useGems: call[1].Bool()) : [];
        (player.Name, renaming.Used) = (name, true);
        return answer.With(new { name, changeNameUsed = true });
    }

    private sealed class Renaming
    {
        public bool Used { get; set; }
    }
}
