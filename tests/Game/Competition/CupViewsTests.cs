/*
 * Checks the cup counts of one player or a team as they are drawn on a test screen: league letters
 * and sprites, order, counting and the room for names. A case first gives SetCups the counts to
 * start from, and SetCupsAnimation then moves them to their totals while the driver lets time
 * pass. Results are read from the labels that are shown, in the order of the node tree. Each test
 * case has a screen of its own, which Dispose closes.
 */
using Tarvimex.Game.Competition;
using Tarvimex.Game.Competition.Cups;

namespace Tarvimex.Tests.Game.Competition;

public sealed class CupViewsTests : IDisposable
{
    private readonly TestScreen _screen = new("CupViews");

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void OnlyTheFourLowerLeaguesHaveALetter()
    {
        foreach (var league in Enum.GetValues<League>())
        {
            // League n stands at (n - 2.5) * 260 with n + 1 counts, at most five: league 0 at -650
            // with one, league 3 at 130 with four. One shot thus shows different team sizes side
            // by side.
            var cups = _screen.Scene.Add(new CupsController().At(((int)league - 2.5f) * 260, 0));
            cups.SetCups([.. Enumerable.Repeat(1234, Math.Min(5, (int)league + 1))], league);
        }

        _screen.Driver.Shot("leagues");
        Assert.Equal(["N", "S", "P", "M"], _screen.Driver.Texts.Where(text => text != "1234"));
    }

    [Fact]
    public void ALeagueOfAnUnknownNumberIsDrawnAsNoLeagueKnown()
    {
        var (unknown, master) = (_screen.Scene.Add(new CupView()), _screen.Scene.Add(new CupView()));
        unknown.Init((League)9);
        master.Init(League.Master);
        _screen.Driver.Step();

        // Two missing sprites would be equal as well, so the unknown league must first be seen to
        // have one.
        Assert.NotNull(unknown.Sprite);
        Assert.Equal(master.Sprite, unknown.Sprite);
        // Skip(1) leaves out the view itself. No child may be shown, so the league's letter is
        // hidden too.
        Assert.DoesNotContain(unknown.SelfAndDescendants().Skip(1), node => node.IsShown);
    }

    [Theory]
    [InlineData(12, new[] { 1512 }, "1500 +12", "1512")]
    [InlineData(-12, new[] { 1488 }, "1500 -12", "1488")]
    [InlineData(0, new[] { 1500 }, "1500", "1500")]
    [InlineData(20, new[] { 900, 1500, 1200 }, "1480 1180 880", "1500 1200 900")]
    public void CupsCountToTheirTotalsAndCallBackOnce(int diff, int[] totals, string atFirst, string atLast)
    {
        var cups = _screen.Scene.Add(new CupsController());
        var calls = 0;
        // The counts before the fight are the totals less the difference: 1512 with +12 starts at
        // 1500, and 1488 with -12 starts there too.
        cups.SetCups([.. totals.Select(total => total - diff)], League.Default);
        cups.SetCupsAnimation(diff, totals, () => calls++);
        // Without a difference there is nothing to count, so the callback has already run before
        // any time passes. Otherwise it must wait for the end.
        Assert.Equal((atFirst, diff == 0 ? 1 : 0), (Shown(), calls));

        _screen.Driver.Wait(3);
        Assert.Equal((atLast, 1), (Shown(), calls));

        string Shown() =>
            string.Join(' ', cups.SelfAndDescendants().OfType<Label>().Where(label => label.IsShown).Select(label => label.Text));
    }

    [Fact]
    public void ATeamsCountsKeepTheirNamesThroughTheSortAndTheCounting()
    {
        var cups = _screen.Scene.Add(new CupsController());
        cups.SetCups([1180, 1480, 1180], League.Master, ["Ana", "Bo", "Cy"]);
        // The totals come in the order in which the names were given, not in the order shown. Ana
        // and Cy tie at 1180 and keep their given order.
        cups.SetCupsAnimation(20, [1200, 1500, 1200], null);
        Assert.Equal("Bo 1480 Ana 1180 Cy 1180", Shown());

        _screen.Driver.Wait(3);
        _screen.Driver.Shot("named");
        Assert.Equal("Bo 1500 Ana 1200 Cy 1200", Shown());

        // Master has a letter, which is a shown label as well, so it is left out to compare names
        // and counts alone.
        string Shown() => string.Join(' ', cups.SelfAndDescendants().OfType<Label>()
            .Where(label => label.IsShown && label != cups.SelfAndDescendants().OfType<CupView>().Single().Letter).Select(label => label.Text));
    }

    // A short count leaves a name its step but the count; a long one still stands whole beside a shortened name.
    [Theory]
    [InlineData(new[] { 25, 25, 33 }, "Bastien, Wise Owl, Chai Master")]
    [InlineData(new[] { 1234, 25, 33 }, "Bastien")]
    public void ATeamsNamesTakeTheRoomTheirCountsLeave(int[] counts, string whole)
    {
        var cups = _screen.Scene.Add(new CupsController());
        cups.SetCups(counts, League.Default, ["Wise Owl", "Chai Master", "Bastien"]);
        _screen.Driver.Step();
        _screen.Driver.Shot($"counts of {counts.Max()}");

        // Texts of a single character, such as a league's letter, are passed over. What is left is
        // a count if it is all digits and a name if not.
        var labels = cups.SelfAndDescendants().OfType<Label>().Where(label => label.IsShown && label.Text.Length > 1).ToList();
        var names = labels.Where(label => !label.Text.All(char.IsDigit)).ToList();
        Assert.Equal(3, names.Count);
        // The names are listed as shown, highest count first, which is why Bastien with 33 leads
        // although he is given last.
        var fit = string.Join(", ", names.Where(name => name.PreferredWidth <= name.Width).Select(name => name.Text));
        Assert.True(fit == whole, $"Whole: {fit}; {string.Join(" ", names.Select(name => $"{name.Text} {name.PreferredWidth:0}/{name.Width:0}"))}");
        // Half a unit is allowed for rounding in the layout. Counts may never be shortened, only
        // names.
        Assert.All(labels.Except(names), count => Assert.True(count.PreferredWidth <= count.Width + 0.5f, $"{count.Text} is cut"));
        Assert.All(names, name => Assert.All(labels.Except(names), count => Assert.False(name.WorldRect.Overlaps(count.WorldRect))));
    }
}
