/*
 * Checks two small displays of the clan top: the time left as text, and the badge that animates
 * from one place to another. Both are compared by their final text.
 */
using Tarvimex.Game.App.Helpers;
using Tarvimex.Game.Competition.Cups;

namespace Tarvimex.Tests.Game.Social;

public sealed class ClanTopViewsTests
{
    /// <summary>
    /// The form changes at 86,400 seconds, a full day. Below it 3,725 is 1 hour, 2 minutes and 5
    /// seconds, each padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(86_399, "23:59:59")]
    [InlineData(86_400, "1d 0h")]
    [InlineData(3_725, "01:02:05")]
    public void TimeLeftIsAClockUnderADay(long seconds, string expected)
    {
        using var screen = new TestScreen("ClanTop/time");
        Assert.Equal(expected, Durations.DaysOrClock(seconds));
    }

    /// <summary>
    /// Places 150 and 101 end with no text, while 7 and 1 end with "Top" and the number, wherever
    /// the badge started.
    /// </summary>
    [Theory]
    [InlineData(150, 7, "Top", "7")]
    [InlineData(100, 1, "Top", "1")]
    [InlineData(7, 150)]
    [InlineData(0, 101)]
    public void ThePlaceBadgeEndsOnTheNewPlaceOrFadesAway(int previous, int place, params string[] expected)
    {
        using var screen = new TestScreen("ClanTop/badge");
        screen.Scene.Add(new TopController()).SetTopAnimation(previous, place);
        screen.Driver.Wait(2.2);
        Assert.Equal(expected, screen.Driver.Texts);
    }
}
