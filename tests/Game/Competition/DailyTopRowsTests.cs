/*
 * Lays out the top list of a daily tournament at a given width and language, then measures the
 * clan name and the level mark in each of its rows. Row builds one player for each clan name, and
 * the driver waits before measuring so that the layout can settle.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Tests.Game.Competition;

public sealed class DailyTopRowsTests
{
    private static readonly string[] Clans = ["Grey Matter", "Знатоки", "Owls"];
    private static readonly string[] Names = ["Camille", "Mr Footnote", "Арсений"];

    /// <summary>
    /// The tournament's page gives its top 840 units. A row that is short of room for its clan's name gives up the word
    /// before the level first, and only a row with room to spare keeps it.
    /// </summary>
    [Theory]
    [InlineData(Language.English, 840, false)]
    [InlineData(Language.Russian, 840, false)]
    [InlineData(Language.Russian, 1300, true)]
    public void ClanNamesAreShownWholeBeforeTheLevelKeepsItsWord(Language language, float width, bool levelWords)
    {
        using var screen = new TestScreen($"DailyTopRows-{language}-{width}", language);
        // The controller is built only for what its constructor sets up, so the reference is
        // dropped.
        _ = new GameController(new GameConfiguration());
        var top = screen.Scene.Add(new DailyTopHolder().Sized(width, 560));
        top.Init([.. Clans.Select(Row)], [], maxSize: false);
        screen.Driver.Wait(0.2);
        screen.Driver.Shot("top");

        var rows = screen.Driver.Visible<PlayerListItem>().ToList();
        Assert.Equal(Clans.Length, rows.Count);
        foreach (var row in rows)
        {
            var clan = row.SelfAndDescendants().OfType<ClanShortDescription>().Single().NameText;
            // A label is whole when its width reaches the preferred one, give or take half a unit
            // of rounding.
            Assert.True(clan.IsShown && clan.Width + 0.5f >= clan.PreferredWidth, $"\"{clan.Text}\" is cut to {clan.Width:0} of {clan.PreferredWidth:0}");
            var compact = row.SelfAndDescendants().OfType<LevelMark>().Single().Compact;
            // Only the wide case demands the word. At 840 units the level may appear either way,
            // as long as the clan name is whole.
            Assert.False(levelWords && compact, $"The level of \"{clan.Text}\" lost its word in a row of {row.Width:0}");
        }
    }

    /// <summary>
    /// The index picks the name too, so Names must be at least as long as Clans.
    /// </summary>
    private static PlayerForTop Row(string clan, int index) => new()
    {
        Position = index + 1,
        PlayerId = $"p{index}",
        Name = Names[index],
        Flag = "FR",
        Level = 19 + index,
        Rating = 11.31f - index,
        Availability = index == 1 ? PlayerAvailability.Online : PlayerAvailability.Offline,
        Clan = new ClanData { Id = $"c{index}", Name = clan },
    };
}
