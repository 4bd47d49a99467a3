using Tarvimex.LocalServer.Fights.Results;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Fights.Phases;

/// <summary>Collects an answer from every fighter. At the deadline, one that was never confirmed counts as it stands.</summary>
public abstract class Answering<T>(Fight fight, double seconds) : Phase(fight, seconds) where T : struct
{
    private readonly Dictionary<Fighter, T> _answers = [];
    private readonly List<Fighter> _confirmed = [];

    /// <summary>The event that tells a teammate of an answer ahead of the others, if this kind of question has one.</summary>
    protected virtual string? TeammateEvent => null;

    internal virtual void Answer(Fighter fighter, T answer, bool isFinal)
    {
        if (_confirmed.Contains(fighter))
            throw new Refusal("Answered already");

        _answers[fighter] = answer;
        if (!isFinal)
            return;

        ShareWithTeam(fighter);
        _confirmed.Add(fighter);
        if (Fight.Fighters.All(_confirmed.Contains))
            Fight.Pause(Pace.LastAnswerShown, Reveal);
    }

    /// <summary>Lays the answers open and moves the fight on.</summary>
    protected abstract void Reveal();

    protected virtual object Info(T answer) => answer;

    protected void RevealAtDeadline() => AtDeadline(Reveal, Pace.Grace);

    protected bool HasConfirmed(Viewer viewer) => _confirmed.Contains(viewer);

    /// <summary>In team order, without those who gave none.</summary>
    protected List<(Fighter Fighter, T Answer)> Given(int side) =>
        [.. Fight.Teams[side].Members.Where(_answers.ContainsKey).Select(fighter => (fighter, _answers[fighter]))];

    protected List<T> AnswersOf(int side) => [.. Given(side).Select(given => given.Answer)];

    /// <summary>The viewer's own answer comes first: the map has been showing it in the first slot.</summary>
    protected JsonObject AllAnswers(Viewer viewer) =>
        viewer.Mirror(side => Given(side).OrderBy(given => given.Fighter != viewer).Select(given => AnswerInfo(given.Fighter)));

    protected void Record(Question question, int? winner, Func<T, int> logged, double[]? averages = null, int[]? order = null)
    {
        var answers = _answers.ToDictionary(given => given.Key.PlayerId, given => logged(given.Value));
        Fight.Bout.Questions.Add(new QuestionRecord(
            question.Id, question.Kind, Fight.Round.Category, Fight.Round.Step, winner, answers, averages, order));
    }

    private object AnswerInfo(Fighter fighter) => new { fighter.PlayerId, answer = Info(_answers[fighter]) };

    // Only among those who have confirmed their own: a teammate's answer ends the client's answering.
    private void ShareWithTeam(Fighter fighter)
    {
        if (TeammateEvent is not { } name)
            return;

        foreach (var teammate in _confirmed.Where(other => other.Side == fighter.Side))
        {
            teammate.Connection?.Push(name, AnswerInfo(fighter));
            fighter.Connection?.Push(name, AnswerInfo(teammate));
        }
    }
}
