using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Player;

namespace Tarvimex.Tests.Driver;

/// <summary>The taps that take a new player through registration.</summary>
public static class Registering
{
    /// <summary>From the start of a game without an account to the tap that makes one.</summary>
    public static void Register(this JourneyClient game, Sex sex = Sex.Male, string language = "English")
    {
        game.Tap(language);
        game.TapKey("newAccount");
        game.PickCategories(Category.History, Category.Geography, Category.Science);
        game.TapNamed($"{sex}");
    }

    /// <summary>From the tutor's welcome to the choice of character.</summary>
    public static void PickCategories(this JourneyClient game, params Category[] categories)
    {
        game.TapKey("gotIt");
        foreach (var category in categories)
            game.TapKey(category.StringValue());
        game.TapKey("ok");
        game.WaitForScene(KVScene.CharacterSelection);
    }
}
