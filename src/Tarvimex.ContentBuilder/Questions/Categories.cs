/*
 * Loads the question categories, checks the names of their subcategories and answers which
 * category a subcategory belongs to. The constructor fills both collections, and the other methods
 * just read them.
 */
using System.Text.Json.Nodes;

namespace Tarvimex.ContentBuilder.Questions;

/// <summary>The categories, in the order of their indexes, with the subcategories of each.</summary>
public sealed class Categories
{
    private const string File = "content/questions/categories.json";

    /// <summary>
    /// Ordered, because a category's index is its place in the file; ToJson writes them in the same
    /// order.
    /// </summary>
    private readonly OrderedDictionary<string, OrderedDictionary<string, Translations>> _categories;
    /// <summary>
    /// The way back from a subcategory to its category, so that Of needs no search.
    /// </summary>
    private readonly Dictionary<string, string> _owners = [];

    public Categories(Sources sources)
    {
        _categories = sources.Json<OrderedDictionary<string, OrderedDictionary<string, Translations>>>(File);
        foreach (var (category, subcategories) in _categories)
        {
            foreach (var (key, name) in subcategories)
            {
                name.Check(File, key);
                // A key may stand under one category alone, since Of is given nothing but the key.
                // TryAdd keeps the first owner, which the message then names.
                if (!_owners.TryAdd(key, category))
                    throw new ContentException(File, key, $"is already a subcategory of {_owners[key]}");
            }
        }
    }

    /// <summary>The category that has this subcategory, if any has.</summary>
    public string? Of(string subcategory) => _owners.GetValueOrDefault(subcategory);

    public JsonArray ToJson() =>
    [
        .. _categories.Select(category => new JsonObject
        {
            ["key"] = category.Key,
            ["subcategories"] = new JsonArray([.. category.Value.Select(Subcategory)]),
        }),
    ];

    private static JsonObject Subcategory(KeyValuePair<string, Translations> subcategory) =>
        new() { ["key"] = subcategory.Key, ["name"] = QuestionsStep.ByLanguage(language => subcategory.Value.In(language)) };
}
