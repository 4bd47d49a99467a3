/*
 * Lets a test decide how simulated players act, in place of the base class's chance. Each question
 * or attempt takes one play from a queue, or a fallback once that is empty, and turns it into a
 * move, no move or the base class's answer. Ready checks, rematches and taunts leave the queue
 * alone and follow settings of their own, whichever fighter is asked.
 */
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Questions;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.Tests.Driver;

/// <summary>How a simulated player answers one question, or one attempt.</summary>
public enum Play
{
    /// <summary>As in the game, by chance.</summary>
    Natural,

    Right,

    /// <summary>The first wrong button, 1000 too many, or 3000 km towards the equator.</summary>
    Wrong,

    /// <summary>Lets the time run out.</summary>
    Silent,
}

internal sealed class ScriptedWits(Random random, Func<Fighter, bool> isSteered) : Wits(random)
{
    private const double Delay = 4;

    public Queue<Play> Script { get; } = [];

    public Play Otherwise { get; set; }

    /// <summary>
    /// Unset, the base class decides; a function that returns null means no answer.
    /// </summary>
    public Func<Move<bool>?>? RematchChoice { get; set; }

    public bool? IsReady { get; set; } = true;

    public bool? Taunts { get; set; }

    /// <summary>
    /// The wrong button is looked up whatever the play, so the attempt must still offer one.
    /// </summary>
    public override Move<int>? Choice(Fighter fighter, ChoiceAttempt attempt) => Next(
        fighter, attempt.Correct, attempt.Available.First(button => button != attempt.Correct), () => base.Choice(fighter, attempt));

    public override Move<int>? Number(Fighter fighter, NumberQuestion question) =>
        Next(fighter, question.Answer, question.Answer + 1000, () => base.Number(fighter, question));

    public override Move<MapPoint>? Place(Fighter fighter, MapQuestion question)
    {
        var towardsEquator = question.Y < MapPoint.Height / 2.0 ? Math.PI / 2 : -Math.PI / 2;
        return Next(fighter, question.Place, question.Place.Shifted(3000, towardsEquator), () => base.Place(fighter, question));
    }

    public override Move<bool>? Readiness() => IsReady is { } answer ? new Move<bool>(answer, Delay) : null;

    public override Move<bool>? Rematch() => RematchChoice is null ? base.Rematch() : RematchChoice();

    public override Move<string>? Taunt(IReadOnlyList<string> keys, bool greeting) => Taunts switch
    {
        null => base.Taunt(keys, greeting),
        true => new Move<string>(keys[0], 2),
        false => null,
    };

    /// <summary>
    /// A fighter who is not steered uses up nothing. With Right and Wrong queued and Silent as the
    /// fallback, steered calls give Right, Wrong, then Silent from there on.
    /// </summary>
    private Play NextPlay(Fighter fighter) => !isSteered(fighter) ? Play.Natural : Script.TryDequeue(out var play) ? play : Otherwise;

    /// <summary>
    /// The base answer comes as a function, so it is worked out only for a natural play.
    /// </summary>
    private Move<T>? Next<T>(Fighter fighter, T right, T wrong, Func<Move<T>?> natural) => NextPlay(fighter) switch
    {
        Play.Right => new Move<T>(right, Delay),
        Play.Wrong => new Move<T>(wrong, Delay),
        Play.Silent => null,
        _ => natural(),
    };
}
