/*
 * Shows a map question's radius between the answers of both sides. The base constructor builds the
 * boxes and colours the winner's, then the round's type decides between two single answers and two
 * teams.
 */
namespace Tarvimex.Game.Competition.BattleLog;

public sealed class BattleLogGeo : BattleLogEstimate
{
    public BattleLogGeo(QuestionLog question, MapRoundQuestionLog round)
        : base(question, round.MapRoundStep, "logRadius", $"{round.AnswerEdge}{Unit}")
    {
        if (round is DuelMapRoundQuestionLog duel)
            SetDuelAnswers(duel.PlayerAnswer, duel.EnemyAnswer, Unit);
        else if (round is GroupMapRoundQuestionLog group)
            SetGroupAnswers(group);
    }

    private static string Unit => $" {Texts.Get("km")}";

    private void SetGroupAnswers(GroupMapRoundQuestionLog group)
    {
        // No exact value is passed for either team, so no member's answer stands out.
        AddGroupBoxes(group.TeammatesAnswers, $"{group.TeammatesAverageAnswer}", isTeammatesBoxes: true);
        AddGroupBoxes(group.OpponentsAnswers, $"{group.OpponentsAverageAnswer}", isTeammatesBoxes: false);
    }
}
