/*
 * Loads tutorial.json and serves it through Info, which holds blank questions until LoadData has
 * run. Callers pick a name or question by language through PerLanguage.
 */
namespace Tarvimex.Game.App.Tables;

/// <summary>The opponent and the questions of the tutorial fight.</summary>
public static class TutorialInfo
{
    public static TutorialInfoSerializable Info => DataTable.Get<TutorialInfoSerializable>();

    public static void LoadData()
    {
        Log.Info("TutorialInfo.LoadData()");
        DataTable.Load<TutorialInfoSerializable>("tutorial.json");
    }
}

public sealed class TutorialInfoSerializable
{
    public Locale BotName { get; set; } = new();

    public int[] BotCharacters { get; set; } = [];

    public TutorialSelectionQuestions SelectionQuestion { get; set; } = new();

    public TutorialNumberQuestions NumberQuestion { get; set; } = new();
}

/// <summary>
/// The three languages share one blank question until the file replaces it, so writing to a blank
/// one would change it for all three.
/// </summary>
public sealed class TutorialSelectionQuestions() : PerLanguage<TutorialSelectionQuestion>(new());

public sealed class TutorialNumberQuestions() : PerLanguage<TutorialNumberQuestion>(new());

/// <summary>
/// The lower-case member names are the file's keys, matched by case; renaming one would leave it at
/// its default without an error.
/// </summary>
public sealed class TutorialSelectionQuestion
{
    public int id { get; set; }

    public string text { get; set; } = "";

    public string[] answers { get; set; } = [];

    /// <summary>The index of the right answer.</summary>
    public int correct { get; set; }
}

public sealed class TutorialNumberQuestion
{
    public int id { get; set; }

    public string text { get; set; } = "";

    public int correct { get; set; }
}
