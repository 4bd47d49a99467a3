/*
 * Builds a temporary copy of the repository's own tables and texts, so that each test can spoil or
 * extend real content without touching it. The constructor copies the files under their own
 * relative paths, a test rewrites or adds one, and Build runs the three steps and returns the
 * problems found. The test of bad words differs: it reads the lists that the real build has
 * already left in the package.
 */
using Tarvimex.ContentBuilder.Core;
using Tarvimex.ContentBuilder.Tables;
using Tarvimex.ContentBuilder.Texts;

namespace Tarvimex.Tests.ContentBuilder.Tables;

public sealed class TablesContentTests : IDisposable
{
    private readonly TempFolder _copy = new();

    public TablesContentTests()
    {
        var repository = new Sources(Repository.Root);
        foreach (var file in repository.Files("content/tables").Concat(repository.Files("content/texts")))
            _copy.Write(file, repository.Text(file));
    }

    public void Dispose() => _copy.Dispose();

    /// <summary>
    /// Each case replaces the right text with the wrong one in a file. The expected entry is a JSON
    /// path for a table and a text's key for a text file. If content changes so that the right text
    /// no longer occurs, nothing is spoilt and the case fails for want of a problem.
    /// </summary>
    [Theory]
    [InlineData("tables/skills", "\"ua\": \"Сила\"", "\"uk\": \"Сила\"", "$.Skills[1].Localizations.Name")]
    [InlineData("tables/skills", "\"Index\": 3", "\"Index\": 9", "$.Skills[3]")]
    [InlineData("tables/roadmap", "\"Curious\"", "\"Curious {0}\"", "$.RoadMap.Base[0].Title")]
    [InlineData("tables/tutorial", "\"correct\": 2", "\"correct\": 1", "$.SelectionQuestion.en")]
    [InlineData("tables/tutorial", "Claude Monet", "Pablo Picasso", "$.SelectionQuestion.en")]
    [InlineData("tables/achievements", "\"Milestone\": 1000", "\"Milestone\": 200", "$.Achievements[4]")]
    [InlineData("texts/server/achievements", "achievementGeekHint2", "achievementGeekHint3", "achievementGeekHint2")]
    [InlineData("texts/client/tips", "opponent’s strong", "opponent's strong", "tip0")]
    [InlineData("tables/taunts", "\"kettle\"", "\"teapot\"", "$.EnemyTurn[2]")]
    [InlineData("texts/taunts/shared", "\"oops\"", "\"29-oops\": { \"en\": \"a\", \"ru\": \"b\", \"ua\": \"c\" }, \"oops\"", "29-oops")]
    public void AMistakeIsReportedWithItsFileAndEntry(string name, string right, string wrong, string entry)
    {
        var file = $"content/{name}.json";
        _copy.Write(file, File.ReadAllText(_copy[file]).Replace(right, wrong));

        // Exactly one problem: a single mistake must not set off further reports in the other
        // steps.
        var problem = Assert.Single(Build());

        Assert.Equal((file, entry), (problem.File, problem.Entry));
    }

    /// <summary>
    /// A key such as "7-oops" belongs to character 7, while the shared "oops" is written out once
    /// for each character. So 7 gets its own words, and 0 and 28 on either side keep the shared
    /// ones.
    /// </summary>
    [Fact]
    public void ACharactersOwnTauntReplacesTheSharedOneForThatCharacterOnly()
    {
        _copy.Write("content/texts/taunts/test.json", """{ "7-oops": { "en": "Whoops", "ru": "Упс", "ua": "Ой лишенько" } }""");

        // Besides checking for problems, this call writes the output that is read next.
        Assert.Empty(Build());

        var texts = JsonNode.Parse(File.ReadAllText(_copy["out/server/data/tauntsUa.json"]))!["items"]!.AsArray()
            .ToDictionary(item => (string)item!["key"]!, item => (string)item!["value"]!);
        Assert.Equal(("Отакої.", "Ой лишенько", "Отакої."), (texts["0-oops"], texts["7-oops"], texts["28-oops"]));
    }

    [Theory]
    [InlineData("en", "bollocks", true)]
    [InlineData("ru", "дерьмо", true)]
    [InlineData("ru", "бляд*", true)]
    [InlineData("ru", "какая разница", false)]
    [InlineData("ua", "курва", true)]
    public void BadWordListsJoinThePackageWithOurOwnAndSpareHarmlessWords(string language, string word, bool listed)
    {
        // Words are compared as whole lines, so "бляд*" has to be there with its asterisk.
        var words = File.ReadAllLines(Path.Combine(Repository.Content, Outputs.Served($"{language}BadWords.txt")));

        Assert.Equal(listed, words.Contains(word));
    }

    private IReadOnlyList<ContentException> Build() =>
        new Pipeline(new Sources(_copy.Path), _copy["out"]).Run([new TablesStep(), new TauntsStep(), new TextsStep()]);
}
