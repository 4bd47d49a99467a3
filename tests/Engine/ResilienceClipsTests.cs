/*
 * Copies a real music bundle with one clip's headers garbled, then plays that clip and an intact
 * one through the app's AudioMixer. The garbled clip must give silence and a single logged error
 * over three plays, and the intact one must still be heard. Nothing sounds until Listen pulls
 * samples from the mixer, so each Play is followed by a Listen.
 */
using System.IO.Compression;
using ZipFile = System.IO.Compression.ZipFile;

namespace Tarvimex.Tests.Engine;

/// <summary>A clip of a real bundle that its decoder cannot read, which the bundle's checksums cannot tell.</summary>
public sealed class ResilienceClipsTests : IDisposable
{
    private const string Broken = "char0_base1";
    private const string Sound = "char1_base1";

    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AClipThatCannotBeDecodedIsLoggedOnceByNameAndTheOthersPlayOn()
    {
        var path = _app.App.DataPath("music");
        CopyWithBrokenHeader(Path.Combine(Repository.Streaming, "MusicAssetBundle", "music"), path, Broken);
        using var bundle = new Bundle(path);
        var (broken, sound) = (bundle.Load<AudioClip>(Broken)!, bundle.Load<AudioClip>(Sound)!);

        var source = new AudioSource { Clip = broken };
        for (var i = 0; i < 3; i++)
        {
            source.Play();
            Assert.Equal(0, Listen(0.5).Max(Math.Abs));
        }

        new AudioSource { Clip = sound }.Play();
        // The lower bound proves that sound came out, the upper one that no sample passes full
        // scale.
        Assert.InRange(Listen(sound.Length).Max(Math.Abs), 0.05, 1);

        var fault = Assert.Single(_app.Logged, entry => entry.Type != LogType.Info);
        Assert.Equal(LogType.Error, fault.Type);
        Assert.StartsWith($"The sound \"{Broken}\" stopped short: ", fault.Message);
        Assert.Contains(" at ", fault.StackTrace);
    }

    private float[] Listen(double seconds)
    {
        // The cast cuts to whole sample frames before the channels are multiplied in, so the
        // buffer never ends in the middle of a frame.
        var samples = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        _app.App.State<AudioMixer>().Read(samples);
        return samples;
    }

    // The archive is written anew, so that its checksums fit the garbled clip as they would if it had been built so.
    private static void CopyWithBrokenHeader(string from, string to, string clip)
    {
        using var source = ZipFile.OpenRead(from);
        using var copy = ZipFile.Open(to, ZipArchiveMode.Create);
        foreach (var entry in source.Entries)
        {
            using var read = entry.Open();
            var bytes = new MemoryStream();
            read.CopyTo(bytes);
            var content = bytes.ToArray();
            if (entry.Name == $"{clip}.ogg")
                GarbleSecondPage(content);
            using var write = copy.CreateEntry(entry.FullName).Open();
            write.Write(content);
        }
    }

    // The second page begins the headers that set the decoder up; its own checksum is made to fit again.
    private static void GarbleSecondPage(byte[] bytes)
    {
        // The search starts behind the first page's own "OggS", and the 4 is added back because
        // the index counts from the slice.
        var page = bytes.AsSpan(4).IndexOf("OggS"u8) + 4;
        // An Ogg page header has 27 fixed bytes, the last of them the segment count, then one
        // length byte per segment. With two segments of 255 and 10, the body starts at page + 29
        // and is 265 long.
        var segments = bytes[page + 26];
        var body = page + 27 + segments;
        var length = 0;
        for (var i = 0; i < segments; i++)
            length += bytes[page + 27 + i];
        // The fixed seed garbles the same bytes in the same way on each run.
        var random = new Random(5);
        for (var i = 0; i < 40; i++)
            bytes[body + random.Next(length)] = (byte)random.Next(256);

        // Ogg computes the checksum with its own field at zero, so the old value must be cleared
        // first.
        bytes.AsSpan(page + 22, 4).Clear();
        BitConverter.TryWriteBytes(bytes.AsSpan(page + 22, 4), OggChecksum(bytes.AsSpan(page, body + length - page)));
    }

    /// <summary>
    /// Ogg's CRC-32 takes the top bit first, starts at zero and does not invert the result, so the
    /// CRC-32 that zip uses would give other values.
    /// </summary>
    private static uint OggChecksum(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        foreach (var value in page)
        {
            crc ^= (uint)value << 24;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 0x8000_0000) != 0 ? (crc << 1) ^ 0x04C1_1DB7 : crc << 1;
        }

        return crc;
    }
}
