/*
 * Checks the setting name made from a tournament's id: a number or an id that already begins with
 * "daily-" stays as it is, and others, even an empty one, get that prefix.
 */
using Tarvimex.Game.Competition.Daily;

namespace Tarvimex.Tests.Game.Competition;

public sealed class DailyResultShownTests
{
    [Theory]
    [InlineData("daily-2026-03-10", "daily-2026-03-10")]
    [InlineData("7", "7")]
    [InlineData("objectId", "daily-objectId")]
    [InlineData("localIdentity.socialNetwork", "daily-localIdentity.socialNetwork")]
    [InlineData("lang", "daily-lang")]
    [InlineData("", "daily-")]
    public void ATournamentIsMarkedUnderItsIdUnlessTheIdCouldNameAnotherSetting(string id, string setting) =>
        Assert.Equal(setting, DailyResultShown.SettingOf(id));
}
