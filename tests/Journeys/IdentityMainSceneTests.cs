/*
 * Opens the main scene for five accounts, one per category, and checks what it shows. The category
 * picks the character and the strong and weak categories, and with them the picture expected on
 * screen. The player's figures must appear as text, and the visible buttons must stay tappable
 * after the stage is resized to each of three shapes.
 */
namespace Tarvimex.Tests.Journeys;

public sealed class IdentityMainSceneTests
{
    private static readonly string[] Categories = ["history", "geography", "art", "sport", "science"];

    [Theory]
    [InlineData("history", "history", "en")]
    [InlineData("geography", "geography empty", "en")]
    [InlineData("art", "art", "ua")]
    [InlineData("sport", "sport", "ru")]
    [InlineData("science", "science", "ua")]
    public void TheStrongestCategorySetsTheSceneAtEveryShapeOfWindow(string category, string picture, string language)
    {
        using var journey = new Journey($"IdentityMainScene/{category}");
        // The index times three gives the character: history 0, geography 3, art 6, sport 9,
        // science 12.
        var account = journey.Server.AddAccount(character: Array.IndexOf(Categories, category) * 3, setUp: player =>
        {
            // Except keeps the array's order, so for art the strong ones are art, history and
            // geography, and the weak one is sport.
            var others = Categories.Except([category]).ToArray();
            (player.StrongCategories, player.WeakCategory, player.Language) = ([category, others[0], others[1]], others[2], language);
            (player.Name, player.Level, player.Exp, player.Cups, player.Gold, player.Gems) = ("Marlow", 7, 60, 1140, 12800, 45);
        });
        var game = journey.StartAtMainScene(options: new() { Account = account });
        game.Wait(5.8);

        Assert.Contains(game.Visible<Image>(), image => image.Sprite?.Name == picture);
        Assert.Superset(new HashSet<string> { "Marlow", "7", "1140", "12800", "45" }, game.Texts.ToHashSet());
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1680, 720) })
        {
            game.App.Stage.Resize(width, height);
            game.Step(2);
            game.Shot($"{width}x{height}");
            Assert.All(game.Visible<Button>(), button => Assert.True(game.CanTap(button), $"{button} is covered."));
        }
    }
}
