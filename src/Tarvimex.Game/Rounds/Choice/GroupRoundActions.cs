/*
 * Tells Round.GroupAnswering which team's markers to add to.
 */
namespace Tarvimex.Game.Rounds;

public enum GroupRoundActions
{
    TeammatesAnswered,
    OpponentsAnswered,
}
