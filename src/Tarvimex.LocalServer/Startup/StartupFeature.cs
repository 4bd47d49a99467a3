/*
 * Serves clients over two channels: public calls for updates and the bundle version, and web paths
 * for the server's address and the zipped bundles. CheckForUpdates compares checksums and returns
 * only the data files that differ, while Download serves bundles of the current version alone.
 */
using System.Security.Cryptography;
using System.Text;
using Tarvimex.LocalServer.Web;

namespace Tarvimex.LocalServer.Startup;

/// <summary>What a client needs before it signs in: the address, the data files and the art.</summary>
public sealed class StartupFeature(World world) : Feature
{
    public const string LookupPath = "/lookup/";
    public const string AssetsPath = "/assets";

    /// <summary>Stands for this server's web address in the links of the data files.</summary>
    private const string WebPlaceholder = "{web}";

    /// <summary>
    /// Read anew at each use, so a changed version.txt counts at once, for the call and for
    /// Download alike.
    /// </summary>
    public string BundlesVersion => File.ReadAllText(world.Content.PathOf("downloads/version.txt")).Trim();

    public override void Register(Router calls)
    {
        calls.AddPublic("taV", "checkForUpdates", CheckForUpdates);
        calls.AddPublic("taV", "getAssetBundlesVersion", _ => new { server = BundlesVersion, useLocal = false, obb = "" });
        world.Web.Map(LookupPath, _ => Lookup());
        world.Web.Map($"{AssetsPath}/", Download);
    }

    private WebReply Lookup() => WebReply.Text(Json.Text(new
    {
        hosts = new[] { Endpoint.Host },
        port = world.Game.Port,
        tls = false,
        certName = "",
        validateCert = true,
    }));

    /// <summary>
    /// Takes exactly three segments, version/Android/name.zip; another version or extension gets
    /// NotFound.
    /// </summary>
    private WebReply Download(string path) =>
        path.Split('/') is [var version, "Android", var file] && version == BundlesVersion && Path.GetExtension(file) == ".zip"
            ? WebReply.FileIn(world.Content.PathOf("downloads"), file)
            : WebReply.NotFound;

    private JsonObject CheckForUpdates(Call call)
    {
        var changed = new JsonObject();
        foreach (var file in Directory.GetFiles(world.Content.PathOf("data")).Order(StringComparer.Ordinal))
        {
            var key = Path.GetFileNameWithoutExtension(file);
            // The argument's name drops "Server" from the file's, but the answer's key keeps it.
            var theirs = call[0][$"{key.Replace("Server", "")}Checksum"];
            // Replaced before hashing, so the checksum covers the text as sent, and a new web
            // address makes files with links count as changed.
            var text = File.ReadAllText(file).Replace(WebPlaceholder, world.Web.UrlOf(""));
            if (!theirs.IsPresent || theirs.Text() != Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text))))
                changed[key] = text;
        }

        return changed;
    }
}
