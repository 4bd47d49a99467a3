/*
 * Reads all the named tables into memory, checks them and writes each one out as JSON. Skills,
 * achievements and the tutorial have checks of their own, which run before the first table is
 * written; the check for missing translations runs on each table just before it is served. The
 * checks work through Table, whose accessors throw a ContentException with the file and the path
 * when a key is missing or a value has the wrong type. A check can therefore read a nested value
 * without testing first that it is there.
 */
namespace Tarvimex.ContentBuilder.Tables;

/// <summary>Checks the hand-written tables against what the client takes for granted, and serves them.</summary>
public sealed class TablesStep : IContentStep
{
    private const string AchievementTexts = "content/texts/server/achievements.json";

    // The tutorial's script points at the third answer whatever the table says.
    private const int TutorialAnswer = 2;

    private static readonly string[] Names =
    [
        "academyInfo", "achievements", "additionalNumbers", "additionalPrices", "clan", "gemsPacks", "goldPacks",
        "premiumCharacters", "premiumFlags", "roadmap", "shopOffers", "skills", "taunts", "tutorial",
    ];

    /// <summary>
    /// The order matters: rows of the table are matched to these names by position, and the last
    /// name is the one with a single star.
    /// </summary>
    private static readonly string[] Achievements =
    [
        "Student", "Professional", "Alchemist", "Friend", "Nerd", "Legacy", "Shopaholic", "Fashionist", "Geek", "Pretender",
        "Unstoppable", "Alpha", "Regicide", "Sniper", "Untouchable", "Expert", "Reliable",
    ];

    public string Name => "tables";

    public IEnumerable<string> Inputs => [.. Names.Select(Table.PathOf), AchievementTexts, Sources.Code("Tables")];

    public void Build(Sources sources, Outputs outputs)
    {
        var tables = Names.ToDictionary(name => name, name => Table.Read(sources, name));
        CheckSkills(tables["skills"]);
        CheckAchievements(tables["achievements"], sources.Json<Dictionary<string, Translations>>(AchievementTexts));
        CheckTutorial(tables["tutorial"]);

        foreach (var (name, table) in tables)
        {
            table.CheckTexts();
            outputs.WriteJson(Outputs.Served($"{name}.json"), table.Node);
        }
    }

    private static void CheckSkills(Table table)
    {
        foreach (var (position, skill) in table["Skills"].Rows.Index())
        {
            // Positions start at 0, so the third skill must have Id 2 and Index 2.
            skill.Require(
                skill["Id"].Number == position && skill["Index"].Number == position,
                $"needs Id and Index {position}: the shop's tabs count skills by position");
        }
    }

    private static void CheckAchievements(Table table, Dictionary<string, Translations> texts)
    {
        var rows = table["Achievements"].Rows;
        // This has to come before the loop, because Zip stops at the shorter list and would pass
        // over missing or extra rows.
        table["Achievements"].Require(rows.Count == Achievements.Length, $"needs {Achievements.Length} rows");

        foreach (var (row, name) in rows.Zip(Achievements))
        {
            var milestones = row["Stars"].Rows.Select(star => star["Milestone"].Number).ToList();
            var stars = name == Achievements[^1] ? 1 : 3;
            // Sorting the distinct values gives the same sequence only if they already rise
            // strictly: 5, 5, 10 shrinks to 5, 10 and 10, 5, 20 becomes 5, 10, 20, so both fail.
            row.Require(milestones.Count == stars && milestones.SequenceEqual(milestones.Distinct().Order()),
                $"needs {stars} rising milestones");

            // Hints count from 0: "Student" needs achievementStudent and achievementStudentHint0
            // to Hint2, while "Reliable" needs achievementReliable and Hint0.
            string[] keys = [$"achievement{name}", .. Enumerable.Range(0, stars).Select(star => $"achievement{name}Hint{star}")];
            if (keys.FirstOrDefault(key => !texts.ContainsKey(key)) is { } missing)
                throw new ContentException(AchievementTexts, missing, "is missing");
        }
    }

    private static void CheckTutorial(Table table)
    {
        var bots = table["BotCharacters"];
        // Equal numbers count once, so a list that names the same character twice fails.
        bots.Require(bots.Rows.DistinctBy(bot => bot.Number).Count() == 2, "needs two different characters");

        foreach (var language in Translations.Languages)
        {
            var choice = table["SelectionQuestion"][language];
            choice.Require(choice["answers"].Rows.DistinctBy(answer => answer.Text).Count() == 4, "needs four different answers");
            choice.Require(choice["correct"].Number == TutorialAnswer, $"needs \"correct\": {TutorialAnswer}");

            var number = table["NumberQuestion"][language];
            // Number already refuses fractions and texts, which leaves the sign to check; 0 is
            // allowed.
            number.Require(number["correct"].Number >= 0, "needs an answer that the keypad can type");
        }
    }
}
