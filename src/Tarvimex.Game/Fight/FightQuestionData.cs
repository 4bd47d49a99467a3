using System.Diagnostics.CodeAnalysis;
using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Fight;

public class FightQuestionData
{
    public string Text { get; set; } = "";

    public int Id { get; set; }

    [MemberNotNullWhen(true, nameof(ImageUrl))]
    public bool HasImage => ImageUrl is not null;

    public QuestionImageUrl? ImageUrl { get; set; }

    [MemberNotNullWhen(true, nameof(AudioUrl))]
    public bool HasAudio => AudioUrl is not null;

    public string? AudioUrl { get; set; }

    public QuestionType Type { get; set; }

    /// <summary>An index or a number; sent only with questions that the client scores itself.</summary>
    public int CorrectAnswer { get; set; }

    public int DurationInMilliseconds { get; set; }

    /// <summary>The picture, where the daily fight has fetched it ahead.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The sound, where the daily fight has fetched it ahead.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Fills <paramref name="questionData"/>, or a new record when there is none.</summary>
    public static FightQuestionData Parse(JsonObject data, FightQuestionData? questionData)
    {
        var question = questionData ?? new FightQuestionData();
        question.Text = data["question"].Text() ?? "";
        question.Id = data["id"].Int();
        question.ImageUrl = data["imageUrl"].Object() is { } image ? QuestionImageUrl.Parse(image) : null;
        question.AudioUrl = data["audioUrl"].Text();
        question.Type = (QuestionType)data["type"].Int();
        question.CorrectAnswer = data["correct"]?.Int() ?? question.CorrectAnswer;
        question.DurationInMilliseconds = data["duration"]?.Int() ?? question.DurationInMilliseconds;
        return question;
    }

    public static FightQuestionData ParseSeletionForTutorial(TutorialSelectionQuestion question, FightQuestionData? questionData)
    {
        var filled = questionData ?? new FightQuestionData();
        filled.Text = question.text;
        filled.Id = question.id;
        filled.ImageUrl = null;
        filled.Type = QuestionType.Selection;
        return filled;
    }

    public static FightQuestionData ParseNumberForTutorial(TutorialNumberQuestion question) =>
        new() { Text = question.text, Id = question.id, Type = QuestionType.Numerical };
}
