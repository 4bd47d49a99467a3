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

/// <summary>Deals the scripted questions in order, whatever the category. A choice waits for the start of a round.</summary>
internal sealed class ScriptedDealer(World world, Func<Fight, bool> isSteered) : Dealer(world)
{
    public Queue<Question> Script { get; } = [];

    public override Question Deal(Fight fight, QuestionKind kind)
    {
        var fits = Script.TryPeek(out var next) && (kind == QuestionKind.Choice || next is not ChoiceQuestion);
        return fits && isSteered(fight) ? Script.Dequeue() : base.Deal(fight, kind);
    }
}
