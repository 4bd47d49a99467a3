namespace Tarvimex.Game.App.Assets;

/// <summary>Reads the installed art. Each bundle is opened once and kept by its name.</summary>
public sealed class AssetsLoader : IDisposable
{
    private readonly Dictionary<string, Bundle> _bundles = [];

    public static AssetsLoader Instance => Application.Current.State<AssetsLoader>();

    /// <summary>An asset that should be there: if it is not, that is logged and the result is none.</summary>
    public T? LoadAsset<T>(AssetData assetData, string name) where T : class
    {
        var asset = FindAsset<T>(assetData, name);
        if (asset is null)
            Log.Missing(typeof(T).Name, $"{assetData.AssetBundleName}/{name}");
        return asset;
    }

    /// <summary>An asset that need not be there.</summary>
    public T? FindAsset<T>(AssetData assetData, string name) where T : class => Open(assetData).Load<T>(name);

    public T[] LoadAllAssets<T>(AssetData assetData) where T : class => Open(assetData).LoadAll<T>();

    public void Dispose() => Close(_ => true);

    private Bundle Open(AssetData data)
    {
        if (!_bundles.TryGetValue(data.AssetBundleName, out var bundle))
        {
            bundle = new Bundle(Application.Current.DataPath(Path.Combine(data.AssetBundlesPath, data.AssetBundleName)));
            _bundles.Add(data.AssetBundleName, bundle);
        }

        return bundle;
    }

    private void Close(Func<string, bool> isUnwanted)
    {
        foreach (var name in _bundles.Keys.Where(isUnwanted).ToList())
        {
            _bundles[name].Dispose();
            _bundles.Remove(name);
        }
    }
}
