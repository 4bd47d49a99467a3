using Tarvimex.Game.Look;
using Tarvimex.LocalServer.Core;
using Tarvimex.LocalServer.Players;
using Tarvimex.LocalServer.Statistics;

namespace Tarvimex.Tests.Driver;

/// <summary>
/// The languages and shapes of window in which the tour looks at every screen, and the steps that its areas share. Each area
/// leaves its pictures in artifacts/screens/Tour{area}/{language}-{width}x{height}, and a sheet of them beside that folder.
/// </summary>
public static class TourSteps
{
    /// <summary>
    /// Every language at the shape the window opens with, and English at shapes from the squarest monitor to the widest: 5:4
    /// and 32:9 at the lowest height the game is laid out for, the wide monitors' 2560×1080, the common laptop's 1366×768,
    /// the canvas's own 1920×1080, and a 32:9 monitor's full 5120×1440.
    /// </summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "en", 1280, 720 },
        { "ru", 1280, 720 },
        { "ua", 1280, 720 },
        { "en", 750, 600 },
        { "en", 1024, 768 },
        { "en", 1680, 720 },
        { "en", 2560, 1080 },
        { "en", 2133, 600 },
        { "en", 1366, 768 },
        { "en", 1920, 1080 },
        { "en", 5120, 1440 },
    };

    /// <summary>Its pictures are laid out, too, in artifacts/screens/Tour{area}/sheet-{language}-{width}x{height}.png.</summary>
    /// <param name="serverAhead">How far the server's clock is ahead of the clients'.</param>
    public static Journey Tour(string area, string language, int width, int height, TimeSpan serverAhead = default) =>
        new($"Tour{area}/{language}-{width}x{height}", serverAhead: serverAhead)
        {
            JudgesLayout = LaidOutClear.Contains(area),
            Sheet = Path.Combine(Path.GetDirectoryName(Repository.Screen($"Tour{area}", "sheet"))!, $"sheet-{language}-{width}x{height}.png"),
        };

    /// <summary>
    /// The areas whose screens are judged for what crowds them (<see cref="ScreenDriver.JudgesLayout"/>): those whose screens
    /// keep clear of each other at every shape. The others still crowd in places, and join the list as they are mended.
    /// </summary>
    private static readonly HashSet<string> LaidOutClear = ["Daily", "DailyResult", "DailySeries", "Duel", "Menus", "Onboarding", "Shop", "Social", "Startup", "TeamFight"];

    public static JourneyOptions Window(int width, int height) => new() { Screen = (width, height) };

    /// <summary>A player some way into the game, as the pictures of the design show one.</summary>
    public static void Seasoned(this Player player, World world, string language)
    {
        (player.Name, player.Language, player.Flag) = ("Marlow", language, "PT");
        (player.Level, player.Exp, player.Cups, player.Gold, player.Gems) = (12, 60, 1140, 12800, 450);
        var statistics = world.Get<StatisticsFeature>().Of(player);
        (statistics.Wins, statistics.Streak, statistics.BestStreak) = (46, 3, 7);
        foreach (var (index, wins) in new[] { 14, 9, 11, 5, 7 }.Index())
            (statistics.WinsByCategory[index], statistics.LossesByCategory[index]) = (wins, 12 - wins);
        statistics.WinsByCharacter[player.Character] = 46;
        statistics.LossesByCharacter[player.Character] = 19;
    }

    extension(JourneyClient game)
    {
        /// <summary>Lets what has just opened settle, and takes its picture.</summary>
        public void See(string picture, double seconds = 1) => game.ShotLater(picture, seconds);

        /// <summary>Closes the front-most window by its round button.</summary>
        public void CloseFront()
        {
            game.TapNamed("close");
            game.Wait(0.6);
        }

        /// <summary>Closes one window after another, front first, until none is left to close.</summary>
        public void CloseAll()
        {
            game.Wait(1);
            while (game.Visible<RoundButton>().LastOrDefault(button => button.Name == "close" && game.CanTap(button)) is { } close)
            {
                game.Tap(close);
                game.Wait(1);
            }
        }
    }
}
