namespace Tarvimex.Game.Competition.BattleLog;

public sealed class BattleLogGeo : BattleLogEstimate
{
    public BattleLogGeo(QuestionLog question, MapRoundQuestionLog round)
        : base(question, round.MapRoundStep, "logRadius", Kilometres(round.AnswerEdge))
    {
        if (round is DuelMapRoundQuestionLog duel)
            SetDuelAnswers(duel.PlayerAnswer, duel.EnemyAnswer, Kilometres);
        else if (round is GroupMapRoundQuestionLog group)
            SetGroupAnswers(group);
    }

    private void SetGroupAnswers(GroupMapRoundQuestionLog group)
    {
        AddGroupBoxes(group.TeammatesAnswers, $"{group.TeammatesAverageAnswer}", isTeammatesBoxes: true);
        AddGroupBoxes(group.OpponentsAnswers, $"{group.OpponentsAverageAnswer}", isTeammatesBoxes: false);
    }

    private static string Kilometres(int distance) => Texts.Format("logKilometres", distance);
}
