/*
 * Checks that the category menu asks for just the categories that a character leaves open. Each
 * case builds the menu on a test screen, taps the keys in turn and collects what the handler
 * receives. The expected list holds the character's fixed categories followed by the tapped ones.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player.Registration;

namespace Tarvimex.Tests.Game.Player;

public sealed class CategoryMenuTests
{
    [Theory]
    [InlineData(Character.Ostra, false, "history", "geography art history")]
    [InlineData(Character.Tavia, false, "art history", "sport art history")]
    [InlineData(Character.Oxa, true, "sport", "science sport")]
    [InlineData(Character.Tulrick, false, "art sport history", "art sport history")]
    [InlineData(Character.Tulrick, true, "art history", "art history")]
    public void AChangeOfCharacterAsksOnlyForWhatTheCharacterLeavesOpen(Character character, bool reborn, string taps, string expected)
    {
        using var screen = new TestScreen($"CategoryMenu-{character}-{reborn}");
        ItemsInfo.LoadData();
        // Set before SetupCats, because being reborn changes the count: Tulrick picks three
        // categories normally but two when reborn.
        new GameController(new GameConfiguration()).IsReborning = reborn;
        var menu = screen.Scene.Add(CategoryMenuController.Build()).Get<CategoryMenuController>()!;
        var results = new List<string>();
        menu.SetupCats(character);
        menu.CategoriesSelectedHandler = picks => results.Add(string.Join(' ', picks.Select(pick => pick.StringValue())));

        foreach (var key in taps.Split(' '))
        {
            // OK must stay hidden until the last needed category is tapped.
            Assert.False(screen.Driver.Sees("OK"));
            screen.Driver.TapKey(key);
        }

        screen.Driver.TapKey("ok");
        // Another press after OK must not report the picks again; a second call would add a second
        // entry to results.
        screen.Driver.Hold();
        screen.Driver.Release();
        screen.Driver.Shot("picked");
        Assert.Equal([expected], results);
    }
}
