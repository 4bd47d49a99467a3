namespace Tarvimex.Game.App.Assets;

public enum BundleData
{
    Chars,
    Map,
    Prefabs,
    AchievemenIcons,
    Backgrounds,
    CharacterIcons,
    CharacterImages,
    Flags,
    ClanEmblemOrnaments,
    ItemIcons,
    Tutorial,
    Music,
}

/// <summary>Where one kind of art lies: a folder of the data folder and a file in it.</summary>
public sealed record AssetData(BundleData Bundle, string AssetBundlesPath, string AssetBundleName)
{
    /// <summary>Relative to the data folder, and to the folder of the files that ship with the program.</summary>
    public string File => Path.Combine(AssetBundlesPath, AssetBundleName);

    /// <summary>Each character has a bundle of its own; this gives the characters entry its name.</summary>
    public AssetData OfCharacter(int character) => this with { AssetBundleName = $"char{character}" };
}
