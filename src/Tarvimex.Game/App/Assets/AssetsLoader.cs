using System.Text.Json;
using Tarvimex.Game.App.Loading;

namespace Tarvimex.Game.App.Assets;

public delegate void MapLoadedDelegate();

/// <summary>
/// Reads the installed art. Each bundle is opened once and kept by its name. A bundle of an install that cannot be opened,
/// or an asset whose bytes have changed, means that the install is damaged: it is forgotten, and the game loads again, which
/// installs the art anew.
/// </summary>
public sealed class AssetsLoader : IDisposable
{
    private readonly Dictionary<string, Bundle> _bundles = [];
    private readonly Dictionary<Character, Node> _keepers = [];
    private MapHalf[]? _mapParts;
    private Routine? _mapLoading;
    private bool _damaged;

    public event MapLoadedDelegate? OnMapLoaded;

    /// <summary>Raised once a version of the art is installed whole, which ends a repair that <see cref="DamageFound"/>.</summary>
    public event Action? ArtInstalled;

    /// <summary>
    /// Raised as every bundle closes, before the art is installed anew: what was made from their pictures and is kept by
    /// name is to be made again from the next ones.
    /// </summary>
    public event Action? ArtClosed;

    public static AssetsLoader Instance => Application.Current.State<AssetsLoader>();

    /// <summary>Damaged art was found, and the game is on its way to install it again: until then, no bundle opens.</summary>
    public bool DamageFound => _damaged;

    /// <summary>What to throw for art that the install lacks: a fault of the install, unless it is being repaired.</summary>
    public Exception Lacking(string what) =>
        _damaged ? new ArtUnderRepairException(what) : new InvalidDataException(what);

    /// <summary>An asset that should be there: if it is not, that is logged and the result is none.</summary>
    public T? LoadAsset<T>(AssetData assetData, string name) where T : class
    {
        var asset = FindAsset<T>(assetData, name);
        if (asset is null && !_damaged)
            Log.Missing(typeof(T).Name, $"{assetData.AssetBundleName}/{name}");
        return asset;
    }

    /// <summary>An asset that need not be there.</summary>
    public T? FindAsset<T>(AssetData assetData, string name) where T : class =>
        Read(assetData, bundle => bundle.Load<T>(name), fallback: null);

    public T[] LoadAllAssets<T>(AssetData assetData) where T : class => Read(assetData, bundle => bundle.LoadAll<T>(), fallback: []);

    /// <summary>Whether every bundle of the install can be opened. The first that cannot is logged.</summary>
    public bool OpensEvery()
    {
        foreach (var data in AssetsConfigs.Every.Where(data => !_bundles.ContainsKey(data.AssetBundleName)))
        {
            try
            {
                new Bundle(Application.Current.DataPath(data.File)).Dispose();
            }
            catch (Exception e) when (IsDamage(e))
            {
                Log.Error($"The installed art is damaged: {data.File}: {e.Message}");
                return false;
            }
        }

        return true;
    }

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
        ArtClosed?.Invoke();
    }

    /// <summary>The loading has installed the art whole and checked that every bundle opens.</summary>
    public void Installed()
    {
        _damaged = false;
        ArtInstalled?.Invoke();
    }

    public void Dispose() => Close(_ => true);

    private void OpenMap()
    {
        try
        {
            var bundle = Open(AssetsConfigs.MapData) ?? throw new InvalidDataException("The map cannot be opened.");
            _mapParts = [new MapHalf(bundle, "map-left-part"), new MapHalf(bundle, "map-right-part")];
        }
        catch (DamagedFileException e)
        {
            Damaged(AssetsConfigs.MapData, e);
            return;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or JsonException or FormatException)
        {
            Log.Error($"Failed to load map AssetBundle! {e.GetType().Name}: {e.Message}");
            return;
        }

        OnMapLoaded?.Invoke();
    }

    private TResult Read<TResult>(AssetData data, Func<Bundle, TResult> read, TResult fallback)
    {
        try
        {
            return Open(data) is { } bundle ? read(bundle) : fallback;
        }
        catch (DamagedFileException e)
        {
            Damaged(data, e);
            return fallback;
        }
    }

    private static bool IsDamage(Exception e) => e is IOException or InvalidDataException or UnauthorizedAccessException;

    private Bundle? Open(AssetData data)
    {
        if (_bundles.TryGetValue(data.AssetBundleName, out var bundle))
            return bundle;
        if (_damaged)
            return null;

        try
        {
            bundle = new Bundle(Application.Current.DataPath(data.File));
        }
        catch (Exception e) when (IsDamage(e))
        {
            Damaged(data, e);
            return null;
        }

        _bundles.Add(data.AssetBundleName, bundle);
        return bundle;
    }

    /// <summary>Reports damage that a reader of an open bundle met.</summary>
    internal void Damaged(AssetData data, Exception e)
    {
        if (_damaged)
            return;

        // Before the install is complete, a missing bundle is no damage: it is yet to come.
        var settings = Application.Current.Settings;
        if (!settings.Has(AssetBundlesCheck.VersionSetting))
        {
            Log.Error($"{data.File} is not installed yet: {e.Message}");
            return;
        }

        _damaged = true;
        Log.Error($"The installed art is damaged and is installed again: {data.File}: {e.Message}");
        settings.Delete(AssetBundlesCheck.VersionSetting);
        Application.Current.MainThread.Post(GameController.Instance.Reload);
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
