namespace Tarvimex.Game.Fight;

public enum MapSubroundWinner
{
    Teammates,
    Opponents,
    Draw,
}

/// <summary>A map question in play. Points are in the map's pixels, distances in kilometres.</summary>
public sealed class MapSubroundData(FightQuestionData question, int subroundStep)
{
    public FightQuestionData Question { get; } = question;

    /// <summary>Which step of the round this question is, from 1.</summary>
    public int SubroundStep { get; } = subroundStep;

    public TeamsAnswersHolder<MapTeammateAnswer> TeamsAnswers { get; } = new();

    public Vector2 TeammatesAverage { get; set; }

    public Vector2 OpponentsAverage { get; set; }

    public Vector2 CorrectAnswer { get; set; }

    public int TeammatesStartDistance { get; set; }

    public int TeammatesFinalDistance { get; set; }

    public int OpponentsStartDistance { get; set; }

    public int OpponentsFinalDistance { get; set; }

    public MapSubroundWinner Winner { get; set; }
}
