/*
 * Holds what number and map steps share. Begin sends the question under the subclass's event and
 * sets the deadline, the base class collects answers and calls the subclass's Reveal, and the
 * subclass judges and finishes through End, which hands the winner to the fight.
 */
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Fights.Phases;

/// <summary>One step of a number or map round.</summary>
public abstract class EstimateStep<TQuestion, TAnswer>(Fight fight, TQuestion question, double seconds)
    : Answering<TAnswer>(fight, seconds)
    where TQuestion : Question
    where TAnswer : struct
{
    public TQuestion Question => question;

    protected abstract string OpeningEvent { get; }

    internal override void Begin()
    {
        Fight.Tell(OpeningEvent, Subround);
        RevealAtDeadline();
    }

    /// <summary>
    /// A viewer who has confirmed gets the waiting stage, so that rejoining does not open the
    /// question again.
    /// </summary>
    internal override object Stage(Viewer viewer) => HasConfirmed(viewer)
        ? base.Stage(viewer)
        : InRound(viewer, RoundStage.Estimate, Subround(viewer).With(new { type = question is MapQuestion ? 1 : 0 }));

    /// <param name="untilWinner">When the clients mark the winner, in seconds after the correct answer.</param>
    protected void End(int? winner, double untilWinner) =>
        Fight.Pause(untilWinner + Pace.WinnerShown, () => Fight.EndStep(question.Kind, winner));

    private JsonObject Subround(Viewer viewer) => Json.Object(new
    {
        question = World.Get<QuestionsFeature>().Info(question, viewer.Language),
        subroundStep = Fight.Round.Step,
        Deadline,
    });
}
