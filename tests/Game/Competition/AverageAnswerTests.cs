/*
 * Checks how an average answer is written: 12.04 loses its fraction, 12.96 rounds up yet keeps a
 * decimal, and a large number keeps all its digits.
 */
using Tarvimex.Game.Competition.BattleLog;

namespace Tarvimex.Tests.Game.Competition;

public sealed class AverageAnswerTests
{
    [Theory]
    [InlineData(12.5f, "12.5")]
    [InlineData(12f, "12")]
    [InlineData(12.96f, "13.0")]
    [InlineData(12.04f, "12")]
    [InlineData(299_792_448f, "299792448")]
    public void ATeamsAverageHasADecimalOnlyWhereItSaysSomething(float average, string shown) =>
        Assert.Equal(shown, BattleLogNumbers.GetFormattedAverageAnswer(average));
}
