namespace Tarvimex.Game.App.Assets;

/// <summary>The two ways of installing the art without a download. When one fails, the art is downloaded after all.</summary>
public static class LocalBundles
{
    private const string ApplicationId = "tarvimex";

    /// <summary>A routine that copies the bundles that ship with the program, one a frame, and tells whether all were there.</summary>
    public static IEnumerator<Wait> LoadAssetBundlesFromStreamingAssets(Action<bool> callback)
    {
        var succeeded = true;
        foreach (var bundle in AssetsConfigs.Every)
        {
            succeeded &= TryCopy(bundle);
            yield return Wait.NextFrame;
        }

        callback(succeeded);
    }

    /// <summary>Unpacks the expansion file "main.{version}.tarvimex.obb", a zip of the five folders. False if that fails.</summary>
    public static bool LoadAssetBundlesFromObb(string? folder, string obbVersion)
    {
        // The version comes from the server, and must not lead out of the folder.
        if (folder is null || obbVersion.AsSpan().ContainsAny('/', '\\', '\0'))
        {
            Log.Error("There is no expansion file of that version.");
            return false;
        }

        try
        {
            var path = Path.Combine(folder, $"main.{obbVersion}.{ApplicationId}.obb");
            ZipFile.UnZip(Application.Current.Platform.DataFolder, File.OpenRead(path));
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error(e.Message);
            return false;
        }
    }

    private static bool TryCopy(AssetData bundle)
    {
        var source = Application.Current.StreamingPath(bundle.File);
        try
        {
            PrivateFiles.CreateFolder(Application.Current.DataPath(bundle.AssetBundlesPath));
            Utilities.SaveInFile(bundle.File, File.ReadAllBytes(source));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Maybe file {source} does not exist: {e.Message}");
            return false;
        }
    }
}
