namespace Tarvimex.ContentBuilder.Core;

/// <summary>The five folders that the client installs, each downloaded as one zip file.</summary>
public static class BundleFolder
{
    public const string Chars = "CharAssetBundles";
    public const string Map = "MapAssetBundle";
    public const string Sprites = "SpriteAssetBundles";
    public const string Music = "MusicAssetBundle";
    public const string Prefabs = "PrefabsAssetBundle";

    public static IReadOnlyList<string> All { get; } = [Chars, Map, Sprites, Music, Prefabs];
}
