/*
 * Tells Round.DuelAnswering whose choice to show.
 */
namespace Tarvimex.Game.Rounds;

public enum DuelRoundActions
{
    PlayerAnswered,
    EnemyAnswered,
}
