/*
 * Throws a ContentException at the first rule a question breaks, naming the file and the question.
 * Check lets the text test itself, then applies the rules that the kinds share, then those of the
 * entry's own kind. The two dictionaries grow with each call, so one instance has to see the
 * entries of all kinds, one after the other, and the same entry cannot be checked twice.
 */
using Tarvimex.ContentBuilder.Map;

namespace Tarvimex.ContentBuilder.Questions;

/// <summary>Rejects questions that cannot be asked. Remembers those it has passed, to find repeats across files.</summary>
public sealed class QuestionChecks(Categories categories)
{
    private const int AnswerButtons = 4;
    private const int LongestQuestion = 110;
    private const int LongestAnswer = 28;
    private const int LargestKeypadNumber = 999_999_999;

    private readonly Dictionary<int, string> _filesById = [];
    /// <summary>
    /// The words are keyed without case, spaces or punctuation: "Who is it?" and "who is it" both
    /// become WHOISIT. Media belongs to the key, so questions with equal words are no repeat if
    /// their media differ.
    /// </summary>
    private readonly Dictionary<(string Language, string Words, string Media), int> _idsByWording = [];

    public void Check(string file, IEntry entry)
    {
        var name = NameOf(entry);
        entry.Text.Check(file, name);
        if ((CommonProblem(file, entry) ?? ProblemOfKind(entry)) is { } problem)
            throw new ContentException(file, name, problem);
    }

    public static string NameOf(IEntry entry) => $"question {entry.Id}";

    private string? CommonProblem(string file, IEntry entry)
    {
        if (!_filesById.TryAdd(entry.Id, file))
            return $"has an id that is already used in {_filesById[entry.Id]}";
        if (categories.Of(entry.Subcategory) is null)
            return $"has the unknown subcategory \"{entry.Subcategory}\"";

        foreach (var language in Translations.Languages)
        {
            var text = entry.Text.In(language);
            if (text.Length > LongestQuestion)
                return $"is longer than {LongestQuestion} characters in \"{language}\"";

            var wording = (language, string.Concat(text.Where(char.IsLetterOrDigit)).ToUpperInvariant(), entry.Media);
            if (!_idsByWording.TryAdd(wording, entry.Id))
                return $"repeats question {_idsByWording[wording]} in \"{language}\"";
        }

        return null;
    }

    /// <summary>
    /// The arms are tried from the top, so a number whose answer can be typed still goes on to the
    /// tolerance test.
    /// </summary>
    private static string? ProblemOfKind(IEntry entry) => entry switch
    {
        ChoiceEntry choice => Translations.Languages
            .Select(language => AnswersProblem(choice, language))
            .FirstOrDefault(problem => problem is not null),
        NumberEntry number when !CanBeTyped(number.Answer) => $"has the answer {number.Answer}, which the keypad cannot type",
        NumberEntry { Tolerance: <= 0 } => "needs a tolerance above zero",
        MapEntry place when !MapProjection.Contains(place.Latitude, place.Longitude) => "is a place off the map",
        _ => null,
    };

    /// <summary>
    /// 12 and 12.0 pass, 12.5 and -1 do not. The upper limit fits an int, which QuestionsStep
    /// relies on when it casts the answer.
    /// </summary>
    private static bool CanBeTyped(decimal number) => decimal.IsInteger(number) && number is >= 0 and <= LargestKeypadNumber;

    private static string? AnswersProblem(ChoiceEntry choice, string language)
    {
        var answers = choice.Answers.Select(answer => answer.In(language).Trim()).ToList();
        var different = answers.Where(answer => answer != "").Distinct(StringComparer.OrdinalIgnoreCase).Count();
        // Both counts matter: blanks and repeats lower the second, while five answers with one
        // repeat have four different ones and fail by the first.
        if (answers.Count != AnswerButtons || different != AnswerButtons)
            return $"needs four different answers in \"{language}\"";

        return answers.Find(answer => answer.Length > LongestAnswer) is { } tooLong
            ? $"has an answer longer than {LongestAnswer} characters: {tooLong}"
            : null;
    }
}
