using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Rounds;

namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>
/// The answers to a number or map question: what was asked for in the middle, the player's side on its left and the other on
/// its right, and beyond each of them the answers of a team's members.
/// </summary>
public abstract class BattleLogEstimate : Node
{
    private const float SideX = 276;
    private const float MembersX = 484;
    private const float MemberStep = 56;
    private const float MembersHeight = 280;
    private const string Silence = "—";

    private readonly EstimateBox _left = new EstimateBox(Theme.Paper).Named("leftAnswer").At(-SideX, 0);
    private readonly EstimateBox _right = new EstimateBox(Theme.Paper).Named("rightAnswer").At(SideX, 0);
    private readonly bool _isSolo;

    protected BattleLogEstimate(QuestionLog question, int step, string targetKey, string target)
    {
        var middle = new EstimateBox(Theme.Night).Sized(290, 170);
        middle.Show(targetKey, target);
        var pips = new NumbersRoundCounterController().At(0, -116);
        pips.SetCounterController(step, AdditionalNumbersInfo.Numbers.MapRoundThresholds.Length);
        this.Stretched().Containing(_left, middle, _right, pips);

        _isSolo = question.IsSolo;
        _right.Active = !_isSolo;
        if (question.GetWinner() == RoundWinner.Player)
            PlayerIsWinner();
        else if (question.GetWinner() == RoundWinner.Enemy)
            EnemyIsWinner();
    }

    /// <summary>Numbers and distances are never negative, so the mark of no answer cannot be mistaken for one.</summary>
    private static bool IsSilent(int answer) => answer == IRoundQuestionLog.NoAnswer;

    protected static string Format(int answer, string unit = "") => IsSilent(answer) ? Silence : $"{answer}{unit}";

    protected void SetDuelAnswers(int player, int enemy, string unit = "")
    {
        _left.Show("logYou", Format(player, unit));
        _right.Show("logOpponent", Format(enemy, unit));
    }

    /// <param name="exact">An answer that stands out.</param>
    protected void AddGroupBoxes(int[] answers, string average, bool isTeammatesBoxes, int? exact = null)
    {
        var (box, key) = isTeammatesBoxes ? (_left, _isSolo ? "logYou" : "logYourTeam") : (_right, "logOpponents");
        box.Show(key, answers.All(IsSilent) ? Silence : average);
        if (_isSolo)
            return;

        var step = Math.Min(MemberStep, MembersHeight / answers.Length);
        foreach (var (index, answer) in answers.Index())
            Add(MemberBox(answer, answer == exact)).At(Math.Sign(box.X) * MembersX, step * (((answers.Length - 1) / 2f) - index));
    }

    private static Shape MemberBox(int answer, bool isExact)
    {
        var text = Ui.Label(Format(answer), Theme.SmallFont).Stretched();
        if (isExact)
            text.Outlined().Color = new Color(0.99f, 0.86f, 0.08f);
        return Ui.Panel(isExact ? Theme.Night : Theme.Paper, radius: 16).Named("memberAnswer").Sized(166, 50).Containing(text);
    }

    private void PlayerIsWinner() => _left.Fill(Theme.Green);

    private void EnemyIsWinner() => _right.Fill(Theme.Green);
}
