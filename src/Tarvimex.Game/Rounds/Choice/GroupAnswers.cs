/*
 * Passes a team's answers on to one GroupAnswer per button, with markers sized so that the whole
 * team fits on one button.
 */
using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds;

/// <summary>One side's markers on all the answers, for one attempt.</summary>
internal sealed class GroupAnswers(IEnumerable<AnswerButton> buttons, PlayerInFight side, TeamData team)
{
    private readonly GroupAnswer[] _groupAnswers =
        [.. buttons.Select(button => new GroupAnswer(button, side, 1f / team.Players.Length))];

    public void AddTeammatesAnswers(IEnumerable<int> indexes)
    {
        // An index that comes twice adds two markers; one without a button is skipped.
        foreach (var index in indexes)
            _groupAnswers.ElementAtOrDefault(index)?.Add();
    }
}
