/*
 * Checks that win rates reach the statistics page as distances on the five-point chart and as
 * percentages on the character tiles. One test earns its numbers by winning a duel. The other has
 * Seed write them into the server's tally before the client starts, then follows the tiles through
 * sorting, scrolling and opening a character. Tiles reads what the page has built so far, in tree
 * order, so its length grows with scrolling.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Competition.Statistics;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.LocalServer.Statistics;

namespace Tarvimex.Tests.Journeys.Progression;

public sealed class ProgressionStatisticsTests
{
    [Fact]
    public void AWonFightShowsOnTheChartAndTheTiles()
    {
        using var journey = new Journey("ProgressionStatisticsAfterFights");
        var game = journey.StartAtMainScene();
        game.StartDuel();
        game.WinFight();
        game.GoHome();
        game.OpenBook("bookStatistics");
        game.Look("after a win");

        // A rate of 50% lies 100 from the centre and 100% lies 200. Sorting the distances keeps
        // the test free of which category the duel was fought in.
        var distances = game.WaitFor<StatisticsChartComponent>().Points.Select(point => MathF.Round(point.Length()));
        Assert.Equal([100, 100, 100, 100, 200], distances.Order());
        Assert.Equal(["100%", "50%"], game.Texts.Where(text => text.EndsWith('%')).Distinct());
    }

    [Theory]
    [MemberData(nameof(LanguageShapes.Each), MemberType = typeof(LanguageShapes))]
    public void RatesAreSpreadOnTheChartAndSortTheCharacters(string language, int width, int height)
    {
        using var journey = new Journey($"ProgressionStatistics-{language}");
        var account = journey.Server.AddAccount(player => player.Language = language);
        journey.Server.With<StatisticsFeature>(account.PlayerId, (statistics, player) => Seed(statistics.Of(player)));
        var game = journey.StartAtMainScene(options: new() { Account = account, Screen = (width, height) });
        game.OpenBook("bookStatistics");
        game.Look("statistics");

        var points = game.WaitFor<StatisticsChartComponent>().Points;
        // Rates near the middle are spread apart: 75% lies at 171 and 25% at 29, where an even
        // scale would give 150 and 50. The third category has no fights and counts as 50%, hence
        // 100.
        Assert.Equal([171, 29, 100, 200, 0], points.Select(point => MathF.Round(point.Length())));
        Assert.True(points[0] is { X: 0, Y: > 0 } && points[1] is { X: > 0, Y: > 0 });
        var items = game.WaitFor<StatisticsItemsComponent>();
        var tiles = Tiles(items);
        // Percentages are cut, not rounded: 2 wins of 3 show as 66%. Character 1 has no fights and
        // stands at 50%, ahead of the others without any.
        Assert.Equal([(4, "75%"), (7, "75%"), (16, "66%"), (26, "53%"), (1, "50%")], tiles[..5]);

        // Rows out of view are made as they scroll in.
        Assert.InRange(tiles.Length, 8, 24);
        var scroll = items.Find<ScrollView>()!;
        scroll.Offset = scroll.MaxOffset;
        game.Step(2);
        tiles = Tiles(items);
        Assert.Equal(29, tiles.Length);
        // With 499 wins of 1000, character 0 shows 49% and sorts below those who never fought, so
        // it comes last of the 29.
        Assert.Equal((0, "49%"), tiles[28]);
        // Back to the top, where the tile of character 16 is third and can be tapped.
        scroll.Offset = 0;
        game.Step(2);

        game.TapNamed("helpMark");
        game.Look("help");
        game.TapNamed("back");
        game.TapNamed($"{(Character)16}");
        game.Look("character");
        Assert.True(game.SeesKey("characterName16"));
        Assert.Equal((Character)16, game.WaitFor<Sapion>().SapionIndex);
    }

    private static (int, string)[] Tiles(StatisticsItemsComponent items) => [
        .. items.SelfAndDescendants().OfType<StatisticsItem>().Select(tile => ((int)tile.Character, tile.Find<Label>()!.Text)),
    ];

    private static void Seed(Tally tally)
    {
        (tally.Wins, tally.BestStreak) = (560, 12);
        foreach (var (category, won, lost) in new[] { (0, 3, 1), (1, 1, 3), (3, 2, 0), (4, 0, 2) })
            (tally.WinsByCategory[category], tally.LossesByCategory[category]) = (won, lost);
        foreach (var (character, won, lost) in new[] { (7, 3, 1), (4, 6, 2), (16, 2, 1), (26, 53, 47), (0, 499, 501) })
            (tally.WinsByCharacter[character], tally.LossesByCharacter[character]) = (won, lost);
    }
}
