using Tarvimex.LocalServer.Fights.Rules;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Fights.Phases;

/// <summary>
/// One go at a choice question. If nobody is right there is a second, without the answers tried. If both sides are as right as
/// each other, a number or map question breaks the tie.
/// </summary>
public sealed class ChoiceAttempt : Answering<int>
{
    private readonly int[] _order;
    private readonly int[] _removed = [];

    internal ChoiceAttempt(Fight fight, ChoiceQuestion question)
        : base(fight, Pace.ChoiceQuestion + (question is { Picture: null, Clip: null } ? 0 : Pace.Media)) =>
        (Question, _order) = (question, ChoiceQuestion.DrawOrder(World.Random));

    private ChoiceAttempt(ChoiceAttempt first, int[] removed) : base(first.Fight, Pace.SecondAttempt) =>
        (Question, _order, _removed) = (first.Question, first._order, removed);

    public ChoiceQuestion Question { get; }

    public int Correct => Array.IndexOf(_order, 0);

    public IReadOnlyList<int> Available => [.. Enumerable.Range(0, ChoiceQuestion.Options).Except(_removed)];

    public bool IsSecond => _removed.Length > 0;

    internal override void Begin()
    {
        if (IsSecond)
            Open("continueSelectionSubround", _ => Continuation());
        else
            Open("selectionSubround", Subround);
    }

    internal override object Stage(Viewer viewer) =>
        HasConfirmed(viewer) ? base.Stage(viewer) : InRound(viewer, RoundStage.Choice, Subround(viewer));

    // The context cannot say that some answers are gone.
    internal override void Welcome(Viewer viewer)
    {
        if (IsSecond && !HasConfirmed(viewer))
            viewer.Connection?.Push("continueSelectionSubround", Continuation());
    }

    internal override void Answer(Fighter fighter, int answer, bool isFinal)
    {
        if (_removed.Contains(answer))
            throw new Refusal("That answer is gone");

        base.Answer(fighter, answer, isFinal);
    }

    protected override void Reveal()
    {
        Fight.Tell("allSelectionAnswers", AllAnswers);
        Fight.Pause(Pace.ChoicesShown(Fight.TeamSize), Judge);
    }

    private object Subround(Viewer viewer) => new
    {
        question = World.Get<QuestionsFeature>().Info(Question, viewer.Language)
            .With(new { answers = Question.AnswersIn(viewer.Language, _order) }),
        Deadline,
    };

    private object Continuation() => new { answersToRemove = _removed, availableAnswers = Available, Deadline };

    private int RightAnswers(int side) => AnswersOf(side).Count(answer => answer == Correct);

    private void Judge()
    {
        List<int> given = [.. AnswersOf(0), .. AnswersOf(1)];
        var anyRight = given.Contains(Correct);
        if (!anyRight && !IsSecond && given.Count > 0)
        {
            Fight.Enter(new ChoiceAttempt(this, Scoring.AnswersToRemove(given)));
            return;
        }

        var winner = Scoring.ChoiceWinner(RightAnswers(0), Fight.Teams[0].Members.Count, RightAnswers(1), Fight.Teams[1].Members.Count);
        Record(Question, winner, answer => answer, order: _order);
        Fight.Tell("selectionCorrectAnswer", _ => new { answer = Correct });
        Fight.Pause(Pace.CorrectChoiceShown, winner is null && anyRight ? Fight.BreakTie : () => Fight.EndRound(winner));
    }
}
