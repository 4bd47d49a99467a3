/*
 * Holds a choice question with the texts of its buttons, built from JSON or from a tutorial
 * question.
 */
using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Fight;

public sealed class FightSelectionQuestionData : FightQuestionData
{
    /// <summary>In the order of the buttons.</summary>
    public string[] SelectionAnswers { get; set; } = [];

    public static FightSelectionQuestionData Parse(JsonObject data)
    {
        var question = new FightSelectionQuestionData { SelectionAnswers = data["answers"].Texts() };
        // The base method fills this same object with the common fields, so the reference it
        // returns can be dropped.
        Parse(data, question);
        return question;
    }

    public static FightSelectionQuestionData ParseForTutorial(TutorialSelectionQuestion question)
    {
        var filled = new FightSelectionQuestionData { SelectionAnswers = [.. question.answers] };
        ParseSeletionForTutorial(question, filled);
        return filled;
    }
}
