using System.Text.Json.Nodes;

namespace Tarvimex.ContentBuilder.Tables;

/// <summary>A table or a piece of one. It knows where it stands, so that every complaint names the file and the entry.</summary>
internal sealed record Table(string File, JsonNode Node)
{
    public int Number => Value<int>("a whole number");

    public string Text => Value<string>("a text");

    public IReadOnlyList<Table> Rows => Node is JsonArray ? [.. Children] : throw Problem("must be a list");

    public IEnumerable<Table> Children
    {
        get
        {
            var nodes = Node switch
            {
                JsonObject members => members.Select(member => member.Value),
                JsonArray elements => elements,
                _ => [],
            };
            return nodes.OfType<JsonNode>().Select(node => new Table(File, node));
        }
    }

    public Table this[string key] => new(File, (Node as JsonObject)?[key] ?? throw Problem($"has no \"{key}\""));

    public static string PathOf(string name) => $"content/tables/{name}.json";

    public static Table Read(Sources sources, string name) => new(PathOf(name), sources.Json<JsonObject>(PathOf(name)));

    public void Require(bool condition, string problem)
    {
        if (!condition)
            throw Problem(problem);
    }

    /// <summary>Any object, however deep, that holds a text in one language must hold it in all.</summary>
    public void CheckTexts()
    {
        if (Node is JsonObject members && Translations.Languages.Any(language => members[language] is JsonValue))
            new Translations(this["en"].Text, this["ru"].Text, this["ua"].Text).Check(File, Node.GetPath());

        foreach (var child in Children)
            child.CheckTexts();
    }

    private T Value<T>(string kind) =>
        Node is JsonValue value && value.TryGetValue<T>(out var result) ? result : throw Problem($"must be {kind}");

    private ContentException Problem(string problem) => new(File, Node.GetPath(), problem);
}
