/*
 * Puts art archives of unusual size, or no readable answer at all, before a client that has no art
 * installed. The first test pads a real archive and expects the install to succeed. The second
 * points the client at a FaultyPort, checks that the dialog names the right cause, and counts
 * requests to show that only the player's tap brings another attempt.
 */
using System.IO.Compression;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;
using Tarvimex.LocalServer.Web;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>An art archive is bounded by what its server announces and the room on the disk, under a ceiling far above the art.</summary>
public sealed class ResilienceArchiveSizesTests
{
    [Fact]
    public void AnArchiveFarLargerThanTodaysArtInstalls()
    {
        using var journey = new Journey();
        using var temporary = new TempFolder();
        var archive = temporary["MusicAssetBundle.zip"];
        File.Copy(Path.Combine(Repository.Content, "server", "downloads", "MusicAssetBundle.zip"), archive);
        // The archive is written out when this block closes, so it must end before the file is
        // served.
        using (var zip = ZipFile.Open(archive, ZipArchiveMode.Update))
        {
            // Outside the five folders, so that it is downloaded whole and then passed over.
            using var padding = zip.CreateEntry("padding.bin", CompressionLevel.NoCompression).Open();
            // 80 << 20 is 83,886,080 bytes. The entry is stored uncompressed, as zeros would
            // otherwise shrink to almost nothing and leave the archive near its usual size.
            padding.Write(new byte[80 << 20]);
        }

        journey.Steering.Web.AnswerNext("MusicAssetBundle.zip", new WebReply(200, "application/zip", FilePath: archive));
        var game = journey.Start(new() { Account = journey.Server.AddAccount(), Installed = false });
        game.WaitForScene(KVScene.MainScene, Duelling.Patience);
        Assert.True(new FileInfo(archive).Length > 80 << 20);
        InstalledContent.AssertArtIn(game.App.Platform.DataFolder);
    }

    public enum Refusal
    {
        /// <summary>More than the ceiling, announced.</summary>
        TooLarge,

        /// <summary>Under the ceiling, and more than the disk has room for.</summary>
        NoRoom,

        /// <summary>No HTTP at all.</summary>
        Noise,
    }

    [Theory]
    [InlineData(Refusal.TooLarge)]
    [InlineData(Refusal.NoRoom)]
    [InlineData(Refusal.Noise)]
    public void ARefusedArchiveIsToldAsWhatItIsAndTriedAgainWhenThePlayerSays(Refusal refusal)
    {
        const long room = 300;
        // The oversize case announces three times the ceiling, which the disk has no room for
        // either, yet the dialog must speak of the ceiling. The 500 << 20 of the others is
        // 524,288,000 bytes, told to the player as 500.
        var announced = refusal == Refusal.TooLarge ? 3 * DownloadLimits.ArchiveBytes : 500L << 20;
        // Opened before the journey because its address goes into the configuration, and so closed
        // after it.
        using var port = new FaultyPort(refusal == Refusal.Noise ? PortFault.Noise : PortFault.HugeLength, announced);
        using var journey = new Journey($"{nameof(ResilienceArchiveSizesTests)}-{refusal}");
        var game = journey.Start(new()
        {
            Installed = false,
            Device = new() { FreeSpace = room },
            Configure = configuration => configuration with { AssetsUrl = port.Url("/assets") },
        });

        game.WaitForKey("downloadingError");
        game.Shot("refused");
        var told = refusal switch
        {
            Refusal.TooLarge => Format("artTooLarge", announced >> 20, DownloadLimits.ArchiveBytes >> 20),
            Refusal.NoRoom => Format("freeSpace", 500),
            _ => Trying(port.Url(""), WebFailure.Unreadable),
        };
        Assert.True(game.Sees(told), $"The dialog does not say \"{told}\".");
        Assert.False(game.SeesKey("checkYourConnection"));
        // One request while the dialog is up means nothing was retried behind it; the count may
        // reach 2 only after the tap below.
        Assert.Equal(1, port.Requests);

        game.Tap(refusal == Refusal.Noise ? "OK" : game.Localized("tryAgain"));
        game.WaitUntil(() => port.Requests == 2);
        game.WaitForKey("downloadingError");
        Assert.Empty(game.Visible<InternetConnectionProblem>());

        string Format(string key, params object[] values)
        {
            // The texts are reached through a static class, so this game's application is made the
            // current one before they are read.
            game.App.MakeCurrent();
            return Tarvimex.Game.App.Localization.Texts.Format(key, values);
        }

        string Trying(string url, WebFailure failure)
        {
            game.App.MakeCurrent();
            return FailureWords.Trying(url.TrimEnd('/'), failure);
        }
    }
}
