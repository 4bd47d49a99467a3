/*
 * Packs the shipped bundle folders into zips, with the version file as the mark of a finished set.
 * Invalidate removes that mark before bundles change, and Ensure does nothing while it exists. It
 * is therefore written last: an interrupted run leaves no version, and the next Ensure packs
 * everything again.
 */
namespace Tarvimex.ContentBuilder.Core;

/// <summary>The five zip files that the asset server offers, and their version: a digest, so that new art installs itself.</summary>
public static class Downloads
{
    private static readonly string VersionFile = Outputs.Server("downloads/version.txt");

    public static void Invalidate(string output)
    {
        if (File.Exists(Path.Combine(output, VersionFile)))
            File.Delete(Path.Combine(output, VersionFile));
    }

    public static void Ensure(string output)
    {
        if (File.Exists(Path.Combine(output, VersionFile)))
            return;

        var shipped = new Sources(Path.Combine(output, Outputs.Streaming("")));
        var outputs = new Outputs(output);
        foreach (var folder in BundleFolder.All)
        {
            var bundles = shipped.Files(folder).Select(file => new ZipItem(file, shipped.Bytes(file)));
            // Bundle names keep their folder, as in "SpriteAssetBundles/flags", after an empty
            // entry for the folder itself.
            outputs.WriteZip(Outputs.Server($"downloads/{folder}.zip"), [new ZipItem($"{folder}/", []), .. bundles]);
        }

        outputs.Write(VersionFile, Pipeline.Digest(shipped, BundleFolder.All)[..16]);
    }
}
