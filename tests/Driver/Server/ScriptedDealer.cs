using Tarvimex.LocalServer.Core;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.Tests.Driver;

/// <summary>The sorts of question that a test can ask for. The first three are choices.</summary>
public enum Ask
{
    Text,
    Picture,
    Sound,
    Number,
    Map,
}

/// <summary>A scripted question, chosen when it is dealt from what the round's category offers.</summary>
internal sealed record ScriptedQuestion(bool IsChoice, Func<string, Question> Choose);

/// <summary>Deals the scripted questions in order. A choice waits for the start of a round.</summary>
internal sealed class ScriptedDealer(World world, Func<Fight, bool> isSteered) : Dealer(world)
{
    public Queue<ScriptedQuestion> Script { get; } = [];

    public override Question Deal(Fight fight, QuestionKind kind)
    {
        var fits = Script.TryPeek(out var next) && (kind == QuestionKind.Choice || !next.IsChoice);
        return fits && isSteered(fight) ? Script.Dequeue().Choose(fight.Round.Category) : base.Deal(fight, kind);
    }
}
