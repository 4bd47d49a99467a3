namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>Explains the review on the first question that a player opens.</summary>
public interface IQuestionTutorial
{
    /// <summary>The row ignores taps until it is told <see cref="BattleLogQuestion.QuestionOutOfTutorial"/>.</summary>
    void FightQuestionOpenned(BattleLogQuestion opennedQuestion);
}
