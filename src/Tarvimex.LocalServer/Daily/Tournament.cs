using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Daily;

/// <summary>One day's tournament. Everybody gets the same questions in the same order.</summary>
public sealed record Tournament(string Id, DateOnly Day, string Category, bool HasAudioQuestions, DailyQuestion[][] Rounds, Rival[] Rivals)
{
    public const int RoundCount = 3;
    public const int QuestionsPerRound = 5;
    public const int QuestionCount = RoundCount * QuestionsPerRound;
    public const int MinPlayerLevel = 2;
    public const int RoundEnergyPrice = 2;
    public const int CooldownMilliseconds = 20 * 60_000;

    /// <summary>The third attempt at a choice gets a quarter of this.</summary>
    public const int QuestionMilliseconds = 30_000;

    public static Money SkipCooldownPrice => Money.Gems(5);
}

/// <param name="Order">How the answers of a choice stand, as <see cref="ChoiceQuestion.DrawOrder"/> gave it.</param>
/// <param name="Correct">The right button or number.</param>
/// <param name="Tolerance">Of a number question.</param>
public sealed record DailyQuestion(int Id, int[]? Order, int Correct, double Tolerance)
{
    public const int MostAttempts = 3;

    /// <summary>A choice is worth half as much with each attempt; a number loses a tenth for each near miss that it is off by.</summary>
    public double Points(int[] answers)
    {
        if (Order is null)
            return answers is [var number, ..] ? Math.Pow(0.9, Math.Abs((double)Correct - number) / Tolerance) : 0;

        return Array.IndexOf(answers, Correct) is var attempt and >= 0 ? Math.Pow(0.5, attempt) : 0;
    }
}

/// <summary>A simulated player's day, drawn ahead. Each round counts once its time has come.</summary>
public sealed record Rival(string PlayerId, RivalRound[] Rounds);

public sealed record RivalRound(long EndsAt, double Points);
