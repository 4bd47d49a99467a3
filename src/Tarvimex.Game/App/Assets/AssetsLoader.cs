using System.Text.Json;

namespace Tarvimex.Game.App.Assets;

public delegate void MapLoadedDelegate();

/// <summary>Reads the installed art. Each bundle is opened once and kept by its name.</summary>
public sealed class AssetsLoader : IDisposable
{
    private readonly Dictionary<string, Bundle> _bundles = [];
    private readonly Dictionary<Character, Node> _keepers = [];
    private MapHalf[]? _mapParts;
    private Routine? _mapLoading;

    public event MapLoadedDelegate? OnMapLoaded;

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

    /// <summary>Exempts a character from <see cref="UnloadCharacters"/> for as long as <paramref name="keeper"/> exists.</summary>
    public void KeepCharacter(Character character, Node keeper) => _keepers[character] = keeper;

    /// <summary>Closes the characters' bundles, except these, the kept ones and the player's own.</summary>
    public void UnloadCharacters(params Character[]? keepCharacters)
    {
        var own = GameController.Instance.MyPlayerContext.SapionIndex;
        var unwanted = Enum.GetValues<Character>().Except(keepCharacters ?? []).Where(character => (int)character != own)
            .Where(character => _keepers.GetValueOrDefault(character) is not { IsDestroyed: false })
            .Select(character => AssetsConfigs.CharsData.OfCharacter((int)character).AssetBundleName);
        Close(unwanted.Contains);
    }

    /// <summary>Starts opening the world map, unless it is open already. <see cref="OnMapLoaded"/> tells of success.</summary>
    public void LoadMap()
    {
        if (_mapParts is null && _mapLoading is not { IsRunning: true })
            _mapLoading = Stage.Current.Root.After(Wait.NextFrame, OpenMap);
    }

    /// <summary>The left and the right half, or none before they are loaded.</summary>
    public MapHalf[]? GetMap() => _mapParts;

    public void UnloadAll()
    {
        _mapLoading?.Stop();
        _mapParts = null;
        Close(_ => true);
    }

    public void Dispose() => Close(_ => true);

    private void OpenMap()
    {
        try
        {
            var bundle = Open(AssetsConfigs.MapData);
            _mapParts = [new MapHalf(bundle, "map-left-part"), new MapHalf(bundle, "map-right-part")];
        }
        catch (Exception e) when (e is IOException or InvalidDataException or JsonException or FormatException)
        {
            Log.Error("Failed to load map AssetBundle!");
            return;
        }

        OnMapLoaded?.Invoke();
    }

    private Bundle Open(AssetData data)
    {
        if (!_bundles.TryGetValue(data.AssetBundleName, out var bundle))
        {
            bundle = new Bundle(Application.Current.DataPath(data.File));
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
