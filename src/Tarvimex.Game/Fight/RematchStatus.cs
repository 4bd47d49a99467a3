/*
 * Names the states of a rematch; Available is the default value.
 */
namespace Tarvimex.Game.Fight;

public enum RematchStatus
{
    Available,
    NotAvailable,
    Player,
    Enemy,
    Both,
}
