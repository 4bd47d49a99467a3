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

    /// <summary>Those that have the question on screen. A client that rejoined after answering has not.</summary>
    private readonly HashSet<Connection> _showing = [];

    internal ChoiceAttempt(Fight fight, ChoiceQuestion question)
        : base(fight, Pace.ChoiceQuestion + (question is { Picture: null, Clip: null } ? 0 : Pace.Media)) =>
        (Question, _order) = (question, ChoiceQuestion.DrawOrder(World.Random));

    private ChoiceAttempt(ChoiceAttempt first, int[] removed) : base(first.Fight, Pace.SecondAttempt) =>
        (Question, _order, _showing, _removed) = (first.Question, first._order, first._showing, removed);

    public ChoiceQuestion Question { get; }

    public int Correct => Array.IndexOf(_order, 0);

    public IReadOnlyList<int> Available => [.. Enumerable.Range(0, ChoiceQuestion.Options).Except(_removed)];

    public bool IsSecond => _removed.Length > 0;

    internal override void Begin()
    {
        Fight.Tell("selectionSubround", Subround, only: MarkShowing);
        if (IsSecond)
            Fight.Tell("continueSelectionSubround", _ => Continuation());
        RevealAtDeadline();
    }

    internal override object Stage(Viewer viewer) =>
        HasConfirmed(viewer) ? base.Stage(viewer) : InRound(viewer, RoundStage.Choice, Subround(viewer));

    internal override void Welcome(Viewer viewer)
    {
        if (HasConfirmed(viewer))
            return;

        // The context has shown the question, but cannot say that some answers are gone.
        MarkShowing(viewer);
        if (IsSecond)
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

    /// <summary>True if the viewer had not been shown the question before.</summary>
    private bool MarkShowing(Viewer viewer) => viewer.Connection is { } connection && _showing.Add(connection);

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

        var (firstSize, secondSize) = (Fight.Teams[0].Members.Count, Fight.Teams[1].Members.Count);
        var winner = Scoring.ChoiceWinner(RightAnswers(0), firstSize, RightAnswers(1), secondSize);
        Record(Question, winner, answer => answer, order: _order);
        Fight.Tell("selectionCorrectAnswer", _ => new { answer = Correct });
        Fight.Pause(Pace.CorrectChoiceShown, winner is null && anyRight ? Fight.BreakTie : () => Fight.EndRound(winner));
    }
}
