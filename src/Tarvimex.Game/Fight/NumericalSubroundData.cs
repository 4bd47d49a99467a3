namespace Tarvimex.Game.Fight;

public enum NumericalSubroundWinner
{
    Teammates,
    Opponents,
    Draw,
}

/// <summary>A number question in play.</summary>
public sealed class NumericalSubroundData(FightQuestionData question, int subroundStep)
{
    public FightQuestionData Question { get; } = question;

    /// <summary>Which step of the round this question is.</summary>
    public int SubroundStep { get; } = subroundStep;

    public TeamsAnswersHolder<SimpleTeammateAnswer> TeamsAnswers { get; } = new();

    public float TeammatesAverage { get; set; }

    public float OpponentsAverage { get; set; }

    public int CorrectAnswer { get; set; }

    public NumericalSubroundWinner Winner { get; set; }
}
