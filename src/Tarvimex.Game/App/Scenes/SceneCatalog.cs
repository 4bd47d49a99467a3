/*
 * Maps a scene to the method that builds its root node. SceneLoader.Replace looks the builder up
 * once the screen is dark and hands it to the stage, so a changed entry counts from the next load
 * of that scene.
 */
using Tarvimex.Game.App.Credits;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Player.Accounts;
using Tarvimex.Game.Player.Changing;
using Tarvimex.Game.Player.Login;
using Tarvimex.Game.Player.Registration;
using Tarvimex.Game.Progression.Shop;
using Tarvimex.Game.Rounds.Map;

namespace Tarvimex.Game.App.Scenes;

/// <summary>The method that builds each scene. A scene's controller is attached to the node that it returns.</summary>
public sealed class SceneCatalog
{
    /// <summary>
    /// Unknown, Logo and PlayerName have no entry. Reading one of them throws KeyNotFoundException,
    /// which Replace meets by clearing its completions, lifting the curtain and throwing on.
    /// </summary>
    private readonly Dictionary<KVScene, Func<Node>> _builders = new()
    {
        [KVScene.Loading] = LoadingSceneController.Build,
        [KVScene.Login] = LoginSceneController.Build,
        [KVScene.CharactersScroll] = CharactersScrollController.Build,
        [KVScene.CategoryMenu] = CategoryMenuController.Build,
        [KVScene.CharacterSelection] = CharacterSelectionSceneController.Build,
        [KVScene.MainScene] = MainSceneController.Build,
        [KVScene.Fight] = FightSceneController.Build,
        [KVScene.Map] = MapPlayersController.Build,
        [KVScene.Shop] = ShopSceneController.Build,
        [KVScene.Credits] = CreditsSceneController.Build,
        [KVScene.AccountManager] = AccountManager.Build,
    };

    public static SceneCatalog Instance => Application.Current.State<SceneCatalog>();

    public Func<Node> this[KVScene scene]
    {
        get => _builders[scene];
        // Adds a missing scene as well as replacing a present one.
        set => _builders[scene] = value;
    }
}
