/*
 * Colours the left player's side yellow and any other side blue.
 */
using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds;

internal static class SideColors
{
    public static Color AnswerColor(this PlayerInFight side) => side == PlayerInFight.LeftPlayer ? OurColors.Yellow : OurColors.Blue;
}
