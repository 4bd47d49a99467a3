/*
 * Checks what the server offers around the game itself: the address lookup, the asset downloads,
 * the update check and the crash log. The tests talk to a running host over HTTP or the game
 * connection and compare the answers with files in the repository or with the state of the world.
 * Hosts are replaced or restarted midway where something has to outlive them.
 */
using System.Net;
using System.Security.Cryptography;
using Tarvimex.LocalServer.Core;
using Tarvimex.LocalServer.Hosting;
using Tarvimex.LocalServer.Startup;
using Tarvimex.LocalServer.Web;

namespace Tarvimex.Tests.LocalServer;

public sealed class HostTests : ServerTest
{
    [Fact]
    public async Task A_second_host_joins_the_first_and_takes_over_at_the_same_address()
    {
        using var second = ServerHost.JoinOrStart(Server.Options);
        // Taken before the takeover, because the same address must lead to the second host
        // afterwards.
        var lookupUrl = second.LookupUrl;
        // While the first host runs, the second has no world of its own and the lookup leads to
        // the first one's port.
        Assert.Null(second.World);
        Assert.Equal(Server.World.Game.Port, await LookUpPort(lookupUrl));

        Server.Host.Dispose();
        // The takeover hangs on the clock, so time must pass before the second host has a world.
        Server.Clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(second.World!.Game.Port, await LookUpPort(lookupUrl));
    }

    [Fact]
    public async Task Serves_the_zip_files_of_the_current_version_and_nothing_else()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var version = (string?)Connect().Call("taV/getAssetBundlesVersion")["server"];
        var downloads = Path.Combine(Repository.Content, "server", "downloads");

        Assert.Equal(
            await File.ReadAllBytesAsync(Path.Combine(downloads, "MapAssetBundle.zip")),
            await http.GetByteArrayAsync($"{Server.Host.AssetsUrl}/{version}/Android/MapAssetBundle.zip"));
        // A wrong version, a file that is not a zip, and a zip that does not exist.
        string[] absent = ["old/Android/MapAssetBundle.zip", $"{version}/Android/version.txt", $"{version}/Android/x.zip"];
        foreach (var path in absent)
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync($"{Server.Host.AssetsUrl}/{path}")).StatusCode);
        // Asked directly, since the HTTP client would resolve the ".." before sending the path.
        Assert.Same(WebReply.NotFound, WebReply.FileIn(downloads, "../data/localizedTextEnServer.json"));
    }

    [Fact]
    public void The_update_check_sends_only_the_files_whose_digest_differs()
    {
        var data = Path.Combine(Repository.Content, "server", "data");
        var digest = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes($"{data}/localizedTextEnServer.json")));
        // The English digest matches. The Russian one lacks its first digit, and 63 digits can
        // never equal a SHA-256 digest of 64.
        var request = new { version = "1.0.0", localizedTextEnChecksum = digest, localizedTextRuChecksum = digest[1..] };

        var reply = Connect().Call("taV/checkForUpdates", request).AsObject();

        Assert.False(reply.ContainsKey("localizedTextEnServer") || reply.ContainsKey("version"));
        Assert.Equal(File.ReadAllText($"{data}/localizedTextRuServer.json"), (string?)reply["localizedTextRuServer"]);
        // This value is JSON written as text inside the reply, so it is parsed a second time.
        var numbers = JsonNode.Parse((string)reply["additionalNumbers"]!)!;
        Assert.Equal($"http://127.0.0.1:{Server.World.Web.Port}/pages/rules", (string?)numbers["GameRulesLink"]);
    }

    [Fact]
    public void The_latest_crash_reports_survive_a_restart()
    {
        var client = Connect();
        // The "<=" sends one report more than are kept, so "report 0" drops out and "report 1"
        // becomes the oldest.
        for (var i = 0; i <= Limits.CrashReportsKept; i++)
            client.Call("taV/crashLog", $"report {i}");

        Server.Restart();

        var reports = Server.Do(world => world.Get<CrashLogFeature>().Reports);
        Assert.Equal((Limits.CrashReportsKept, "report 1"), (reports.Count, reports[0].Text));
    }

    private static async Task<int> LookUpPort(string lookupUrl)
    {
        // Without this a proxy set on the machine could catch requests meant for the local server.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var address = JsonNode.Parse(await http.GetStringAsync(lookupUrl + "1.0.0"))!;
        AssertJson("""["127.0.0.1"]""", address["hosts"]);
        return (int)address["port"]!;
    }
}
