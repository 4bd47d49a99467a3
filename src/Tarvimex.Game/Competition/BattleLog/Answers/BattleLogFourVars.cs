/*
 * Lays out four option panels in two rows and fills them from a logged question: first the mark of
 * the right one, then the choices, then the texts. The round's type decides how choices appear, as
 * name tags for two sides or as stacked blocks for two teams. Choices that match no option leave
 * no trace.
 */
namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>The four options of a choice question, with the right one marked and who chose which.</summary>
public sealed class BattleLogFourVars : Node
{
    private const int Options = 4;
    private const float BlockMargin = 12;
    private const float BlockGap = 4;

    private static readonly Vector2 SlotSize = new(384, 128);

    private readonly Shape[] _slots = [.. Enumerable.Range(0, Options).Select(BuildSlot)];

    public BattleLogFourVars(QuestionLog question, SimpleRoundQuestionLog round)
    {
        this.Stretched().Containing(_slots);
        MarkCorrect(round.CorrectAnswerIndex);
        // A solo question logged as a group round with a single own answer is shown like a duel,
        // with no answer for the opponent and so no tag for one. This case must come before the
        // general group case, which would also match it.
        if (round is DuelSimpleRoundQuestionLog duel)
            SetDuelAnswers(duel.PlayerAnswerIndex, duel.EnemyAnswerIndex);
        else if (round is GroupSimpleRoundQuestionLog { TeammatesAnswerIndexes: [var own] } && question.IsSolo)
            SetDuelAnswers(own, IRoundQuestionLog.NoAnswer);
        else if (round is GroupSimpleRoundQuestionLog group)
            SetGroupAnswers(group);

        SetAnswersTexts(round.QuestionAnswers);
    }

    /// <summary>
    /// Options 0 and 1 form the upper row and 2 and 3 the lower, with even ones on the left.
    /// </summary>
    private static Shape BuildSlot(int option) => Ui.Panel(Theme.Paper).Named($"option{option}")
        .Sized(SlotSize.X, SlotSize.Y).At(option % 2 == 0 ? -202 : 202, option < 2 ? 72 : -82);

    /// <summary>None for no answer, and for an option that the question does not have.</summary>
    private Shape? Slot(int option) => _slots.ElementAtOrDefault(option);

    private void MarkCorrect(int option)
    {
        if (Slot(option) is not { } slot)
            return;

        (slot.BorderWidth, slot.BorderColor) = (7, Theme.Green);
        // The marks stand on the option's top edge, half over it.
        slot.Add(Ui.Pill(Theme.Green).Named("correct").Sized(46).CenteredAt(Anchor.Top, 0, -2).Containing(Ui.Icon("check", 30))).LiesOver = true;
    }

    private void SetDuelAnswers(int player, int enemy)
    {
        // The tags take opposite corners, so both fit when the two sides chose the same option.
        Slot(player)?.Add(NameTag("logYou", OurColors.Yellow).At(Anchor.TopLeft, 14, 18));
        Slot(enemy)?.Add(NameTag("logOpponent", OurColors.Blue).At(Anchor.TopRight, -14, 18));

        static Shape NameTag(string key, Color color) => Ui.Pill(color).Named(key).Sized(148, 40).Set(tag => tag.LiesOver = true)
            .Containing(Ui.Text(key, Theme.SmallestFont).Colored(Theme.TextOn(color)).Stretched());
    }

    private void SetGroupAnswers(GroupSimpleRoundQuestionLog group)
    {
        SetGroupAnswersForOneTeam(group.TeammatesAnswerIndexes, isPlayerTeam: true);
        SetGroupAnswersForOneTeam(group.OpponentsAnswerIndexes, isPlayerTeam: false);
    }

    /// <summary>Each choice is a block: the player's team stacks up on an option's left, the other on its right.</summary>
    private void SetGroupAnswersForOneTeam(int[] answers, bool isPlayerTeam)
    {
        var (side, color) = isPlayerTeam ? (-1, OurColors.Yellow) : (1, OurColors.Blue);
        // Half of 384 less 12 and 4 gives blocks 176 wide.
        var width = (SlotSize.X / 2) - BlockMargin - BlockGap;
        // The step is sized so that a whole team on one option just fills it. Five members give
        // (128 - 24 + 4) / 5 = 21.6, so blocks are 17.6 high and the fifth ends at 116, 12 below
        // the top. For an empty team the step is infinite, but no block is then built from it.
        var step = (SlotSize.Y - (2 * BlockMargin) + BlockGap) / answers.Length;
        foreach (var (option, slot) in _slots.Index())
        {
            for (var level = 0; level < answers.Count(option); level++)
            {
                var block = Ui.Panel(Color.Lerp(Theme.Paper, color, 0.6f), radius: 12).Named(isPlayerTeam ? "teammate" : "opponent");
                block.Sized(width, step - BlockGap).At(Anchor.Bottom, side * (BlockGap + (width / 2)), BlockMargin + (step * level));
                // The mark of the right option is already in the slot, and the block has to go
                // behind it.
                slot.Add(block).SendToBack();
            }
        }
    }

    private void SetAnswersTexts(string[] answers)
    {
        // Pairing stops at the shorter list, so a question with fewer than four answers leaves the
        // last slots without text.
        foreach (var (slot, answer) in _slots.Zip(answers))
            slot.Add(Ui.Label(answer).Wrapped().Cut().Inset(18));
    }
}
