namespace Tarvimex.Game.App.Assets;

public enum BundleType
{
    Chars,
    Map,
    Sprites,
    Music,
    Prefabs,
}

/// <param name="PlannedMegabytes">Its share of the progress bar.</param>
public sealed record BundleFolder(BundleType Type, string Name, int PlannedMegabytes);

/// <summary>The five folders of the data folder that hold all installed art.</summary>
public static class BundleFolders
{
    /// <summary>In the order of downloading.</summary>
    public static IReadOnlyList<BundleFolder> All { get; } =
    [
        new(BundleType.Chars, AssetsConfigs.CharsData.AssetBundlesPath, 30),
        new(BundleType.Map, AssetsConfigs.MapData.AssetBundlesPath, 20),
        new(BundleType.Sprites, AssetsConfigs.AchievementIconsData.AssetBundlesPath, 14),
        new(BundleType.Music, AssetsConfigs.MusicData.AssetBundlesPath, 5),
        new(BundleType.Prefabs, AssetsConfigs.PrefabsData.AssetBundlesPath, 5),
    ];

    private static IEnumerable<string> Paths => All.Select(folder => Application.Current.DataPath(folder.Name));

    public static bool AllExist() => Paths.All(Directory.Exists);

    /// <summary>Also a file that stands where one of them belongs, which would keep the next install from making it.</summary>
    public static void DeleteAll()
    {
        foreach (var path in Paths)
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            else
                File.Delete(path);
        }
    }
}
