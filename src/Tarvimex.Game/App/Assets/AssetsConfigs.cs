/*
 * Ties each kind of art to its folder and bundle file. AssetsLoader opens bundles by these entries
 * and keeps them by AssetBundleName alone, so names must differ even between folders.
 * BundleFolders takes its folder names from here, and LocalBundles copies what Every lists, so a
 * new entry has to be added there too to be copied and checked.
 */
namespace Tarvimex.Game.App.Assets;

/// <summary>Where each kind of art is found.</summary>
public static class AssetsConfigs
{
    /// <summary>
    /// BundleFolders reads this folder through AchievementIconsData, which stands for all entries
    /// that share it.
    /// </summary>
    private const string Sprites = "SpriteAssetBundles";

    /// <summary>
    /// The name is empty because each character has a file of its own: OfCharacter(3) turns File
    /// into "char3" in this folder, while without it File is only the folder.
    /// </summary>
    public static AssetData CharsData { get; } = new(BundleData.Chars, "CharAssetBundles", "");

    public static AssetData MapData { get; } = new(BundleData.Map, "MapAssetBundle", "map");

    public static AssetData PrefabsData { get; } = new(BundleData.Prefabs, "PrefabsAssetBundle", "templates");

    public static AssetData AchievementIconsData { get; } = new(BundleData.AchievemenIcons, Sprites, "achievementicons");

    public static AssetData BackgroundsData { get; } = new(BundleData.Backgrounds, Sprites, "backgrounds");

    public static AssetData CharacterIconsData { get; } = new(BundleData.CharacterIcons, Sprites, "charactericons");

    public static AssetData CharacterImagesData { get; } = new(BundleData.CharacterImages, Sprites, "characterimages");

    public static AssetData FlagsData { get; } = new(BundleData.Flags, Sprites, "flags");

    public static AssetData ClanEmblemOrnamentsData { get; } = new(BundleData.ClanEmblemOrnaments, Sprites, "clanemblemornaments");

    public static AssetData ItemIconsData { get; } = new(BundleData.ItemIcons, Sprites, "itemicons");

    public static AssetData TutorialData { get; } = new(BundleData.Tutorial, Sprites, "tutorial");

    public static AssetData MusicData { get; } = new(BundleData.Music, "MusicAssetBundle", "music");

    /// <summary>Every bundle file that an install holds, each character's included.</summary>
    public static IEnumerable<AssetData> Every =>
    [
        .. Enum.GetValues<Character>().Where(character => character != Character.Undefined)
            .Select(character => CharsData.OfCharacter((int)character)),
        MapData,
        AchievementIconsData,
        BackgroundsData,
        CharacterIconsData,
        CharacterImagesData,
        FlagsData,
        ItemIconsData,
        MusicData,
        PrefabsData,
        TutorialData,
        ClanEmblemOrnamentsData,
    ];
}
