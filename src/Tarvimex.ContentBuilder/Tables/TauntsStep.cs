/*
 * Expands the taunts table into one text for each pair of character and taunt, and writes the
 * result once per language. TextsStep.Read loads the texts and records which file each key came
 * from, so that complaints can name it. Build then picks a text for each pair and strikes the used
 * keys off a list; whatever is left on it is an error.
 */
using Tarvimex.ContentBuilder.Texts;

namespace Tarvimex.ContentBuilder.Tables;

/// <summary>Gives every playable character a text for every taunt: its own ("7-key") where it has one, else the shared one.</summary>
public sealed class TauntsStep : IContentStep
{
    private const string Folder = "content/texts/taunts";
    private const int PlayableCharacters = 29;
    private const int RowsOnScreen = 5;

    public string Name => "taunts";

    public IEnumerable<string> Inputs => [Folder, Table.PathOf("taunts"), Sources.Code("Tables"), Sources.Code("Texts")];

    public void Build(Sources sources, Outputs outputs)
    {
        var files = new Dictionary<string, string>();
        var written = TextsStep.Read(sources, Folder, files).ToDictionary();
        var spoken = new OrderedDictionary<string, Translations>();
        var unused = written.Keys.ToList();

        foreach (var taunt in Taunts(Table.Read(sources, "taunts")))
        {
            var shared = taunt["Key"].Text;
            // The shared key counts as used even if each character has a text of its own.
            unused.Remove(shared);
            for (var character = 0; character < PlayableCharacters; character++)
            {
                var own = $"{character}-{shared}";
                var key = written.ContainsKey(own) ? own : shared;
                // A missing shared text is an error only when some character has no text of its
                // own to use instead.
                taunt.Require(written.ContainsKey(key), $"has no text \"{shared}\" or \"{own}\" in {Folder}");
                spoken[own] = written[key];
                unused.Remove(own);
            }
        }

        // Characters run from 0 to 28, so a key such as "29-hello" is left over here, as is one
        // whose taunt is not in the table.
        if (unused is [var stray, ..])
            throw new ContentException(files[stray], stray, "is no taunt of a playable character");

        foreach (var language in Translations.Languages)
            TextsStep.Write(outputs, Outputs.Served($"taunts{TextsStep.Capitalised(language)}.json"), spoken, language);
    }

    private static IEnumerable<Table> Taunts(Table table)
    {
        // This is no iterator method, so the packs are checked as soon as it is called, before the
        // first taunt is handled.
        foreach (var pack in table.Children)
            pack.Require(pack.Rows.Count <= RowsOnScreen, $"holds more than {RowsOnScreen} taunts");

        return table.Children.SelectMany(pack => pack.Rows);
    }
}
