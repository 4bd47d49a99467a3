using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Progression.Characters;

namespace Tarvimex.Tests.Driver;

/// <summary>The steps of a rebirth, or a change of character, that the journeys share.</summary>
public static class RebirthSteps
{
    extension(JourneyClient game)
    {
        /// <summary>Picks Kestrov from the carousel, confirms him and gives Art as the weak category.</summary>
        public void ChooseRebornCharacter()
        {
            game.PickCharacter(Character.Kestrov, "carousel");
            game.TapNamed("confirm");
            game.PickWeakCategory(Category.Art);
        }

        public void PickCharacter(Character character, string picture)
        {
            game.WaitForScene(KVScene.CharactersScroll);
            game.Wheel(Vector2.Zero, -8);
            game.Wait(1);
            game.TapAt(game.Visible<ScrollCharacter>().Single(card => card.Name == $"char{(int)character}").WorldRect.Center);
            game.Look(picture);
        }

        public void PickWeakCategory(Category weak)
        {
            game.WaitForScene(KVScene.CategoryMenu);
            game.TapKey(weak.StringValue());
            game.TapKey("ok");
            game.WaitForScene(KVScene.MainScene);
        }
    }
}
