/*
 * Tells which side won, seen from the player's own team.
 */
namespace Tarvimex.Game.Fight;

public enum Winner
{
    Teammates,
    Opponents,
}
