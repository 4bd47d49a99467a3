/*
 * Lists the scenes and gives each the text name that SceneLoader passes to the stage, the log and
 * its load event.
 */
namespace Tarvimex.Game.App.Scenes;

public enum KVScene
{
    /// <summary>
    /// The default value, so SceneLoader reports it as current and previous until scenes are asked
    /// for.
    /// </summary>
    Unknown,
    Logo,
    Loading,
    Login,
    CharactersScroll,
    CategoryMenu,
    CharacterSelection,
    PlayerName,
    MainScene,
    Shop,
    Fight,
    Map,
    Credits,
    AccountManager,
}

public static class KVSceneExtensions
{
    /// <summary>
    /// A one-word member falls through to its own name, so Fight gives "Fight"; a number outside
    /// the enum throws.
    /// </summary>
    public static string Name(this KVScene scene) => scene switch
    {
        KVScene.CharactersScroll => "Characters Scroll",
        KVScene.CategoryMenu => "Category Menu",
        KVScene.CharacterSelection => "Character Selection",
        KVScene.PlayerName => "Player Name",
        KVScene.MainScene => "Main Scene",
        KVScene.AccountManager => "Account Manager",
        _ => Enum.GetName(scene) ?? throw new ArgumentOutOfRangeException(nameof(scene)),
    };
}
