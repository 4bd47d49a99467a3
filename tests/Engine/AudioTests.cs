/*
 * Plays encoded tones through the test application's mixer and checks what comes out. Two things
 * move a sound separately: Advance steps the application's clock, which moves a source's Time, and
 * Listen reads the mixer's next samples with the clock standing still. Each test gets its own
 * application, so no sound carries over. Clips come from ToneBytes, whose known pitch, level and
 * side give the expected numbers.
 */
using Tarvimex.ContentBuilder.Sound;

namespace Tarvimex.Tests.Engine;

public sealed class AudioTests : IDisposable
{
    private readonly TestApp _app = new();

    private AudioMixer Mixer => _app.App.State<AudioMixer>();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ADelayedSoundWaitsForTheClockAndNeedsNoDeviceToEnd()
    {
        var started = new List<string>();
        Mixer.Started += clip => started.Add(clip.Name);
        var source = new AudioSource { Clip = Tone() };

        source.Play(delay: 1);
        // Started has already been raised by now, although the sound itself is still 0.1 s away.
        Advance(0.9);
        Assert.Equal(["tone"], started);
        Assert.Equal((true, 0, 0), (source.IsPlaying, source.Time, Listen(0.1).Max()));

        // The clock now stands at 0.9 + 0.35 = 1.25 s, which is 0.25 s past the delay; the samples
        // read in between do not count.
        Advance(0.35);
        Assert.Equal(0.25, source.Time, 0.001);
        Assert.Equal(0.5, Listen(0.1).Max(), 0.05);

        // At 2.05 s the one-second clip is over. Time stays at the clip's length, whereas Stop
        // sets it back to 0.
        Advance(0.8);
        Assert.Equal((false, 1), (source.IsPlaying, source.Time));
    }

    [Theory]
    [InlineData(32_000)]
    [InlineData(44_100)]
    [InlineData(48_000)]
    public void AClipKeepsItsPitchLengthAndSidesAtAnyRate(int rate)
    {
        new AudioSource { Clip = Tone(rate), Volume = 0.5f }.Play();

        var heard = Listen(1).Chunk(2).ToList();

        var left = heard.Select(frame => frame[0]).ToList();
        // Counts upward crossings of 0.1, one per cycle, so a second of 440 Hz gives 440, give or
        // take one at the ends.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair.First < 0.1 && pair.Second >= 0.1), 439, 441);
        // Half scale at half volume: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25, left.Max(), 0.03);
        Assert.Equal(0, heard.Max(frame => frame[1]), 0.02);
        Assert.Equal(0, Listen(0.1).Max());
    }

    [Fact]
    public void ALoopGoesRoundWithoutAGapUntilStopped()
    {
        var source = new AudioSource { Clip = Tone(), Loop = true };

        source.Play();
        Advance(2.25);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25, source.Time, 0.001);
        // A chunk is 105 stereo frames, about one cycle, so a gap at the seam would lower some
        // chunk's peak. The last chunk may be too short to reach it.
        Assert.All(Listen(3).Chunk(210).SkipLast(1), cycle => Assert.InRange(cycle.Max(), 0.4, 0.6));

        source.Stop();
        Assert.Equal((false, 0, 0), (source.IsPlaying, source.Time, Listen(0.1).Max()));
    }

    [Fact]
    public void PlayingAgainRestartsInsteadOfDoubling()
    {
        var source = new AudioSource { Clip = Tone() };
        source.Play();
        var beginning = Listen(0.3);
        Advance(0.3);

        source.Play();

        Assert.Equal(0, source.Time);
        // Sample for sample: a first playing that still sounded underneath would change the sum.
        Assert.Equal(beginning, Listen(0.3));
    }

    [Fact]
    public void ManySoundsAtOnceAddUpButStayWithinFullScale()
    {
        var clip = Tone();
        for (var i = 0; i < 5; i++)
            new AudioSource { Clip = clip }.Play();

        // Five peaks of 0.5 would add up to 2.5; the mix must be loud yet never pass 1.
        Assert.InRange(Listen(0.1).Max(Math.Abs), 0.95, 1);
    }

    [Fact]
    public void BytesThatAreNoSoundAreRefused()
    {
        byte[][] cases = [[], "<html>Not found</html>"u8.ToArray(), ToneBytes()[..40], ToneBytes()[..1500]];

        Assert.All(cases, bytes => Assert.Throws<InvalidDataException>(() => AudioClip.FromOgg("bad", bytes)));
    }

    [Fact]
    public void AClipDamagedMidwayPlaysWhatItCanAndEnds()
    {
        var bytes = ToneBytes(seconds: 20);
        // Damages the middle of the file; the last 500 bytes are cut off below as well.
        bytes.AsSpan(bytes.Length / 2, 500).Fill(0xA5);
        new AudioSource { Clip = AudioClip.FromOgg("torn", bytes[..^500]) }.Play();

        Assert.Equal(0.5, Listen(1).Max(), 0.05);
        Assert.DoesNotContain(Listen(19), sample => !float.IsFinite(sample));
        Assert.Equal(0, Listen(0.1).Max());
    }

    [Fact]
    public void AClipFromABundleKnowsItsLengthFromItsPagesAndPlaysAsIfDecodedWhole()
    {
        using var music = System.IO.Compression.ZipFile.OpenRead(Path.Combine(Repository.Streaming, "MusicAssetBundle", "music"));
        // Runs only when it is spread into the cases below, so the archive must still be open
        // there.
        var bundled = music.Entries.Where(entry => entry.Name.EndsWith(".ogg", StringComparison.Ordinal)).Select(entry =>
        {
            using var stream = entry.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        });
        byte[][] cases = [.. bundled, ToneBytes(32_000), ToneBytes(seconds: 3), ToneBytes(seconds: 20)[..^500]];

        Assert.All(cases, bytes => Assert.Equal(AudioClip.FromOgg("whole", bytes).Length, AudioClip.FromCheckedOgg("pages", bytes).Length, 1e-4));

        new AudioSource { Clip = AudioClip.FromCheckedOgg("pages", ToneBytes(32_000)) }.Play();
        // Reads 0.2 s past the clip's end, so that the first sound is over before the second
        // starts.
        var fromPages = Listen(1.2);
        new AudioSource { Clip = AudioClip.FromOgg("whole", ToneBytes(32_000)) }.Play();
        Assert.Equal(fromPages, Listen(1.2));
    }

    [Fact]
    public void PagesThatHoldNoSoundAreRefused()
    {
        var garbled = ToneBytes();
        // One changed byte in the first Ogg page is enough, as the page no longer matches its
        // checksum.
        garbled[30] ^= 0xFF;
        byte[][] cases = [[], "<html>Not found</html>"u8.ToArray(), ToneBytes()[..40], ToneBytes()[..1500], garbled];

        Assert.All(cases, bytes => Assert.Throws<InvalidDataException>(() => AudioClip.FromCheckedOgg("bad", bytes)));
    }

    private static AudioClip Tone(int rate = AudioMixer.SampleRate) => AudioClip.FromOgg("tone", ToneBytes(rate));

    /// <summary>440 Hz at half scale, on the left only.</summary>
    private static byte[] ToneBytes(int rate = AudioMixer.SampleRate, int seconds = 1)
    {
        // Dividing by the rate keeps the pitch at 440 Hz whatever the rate is.
        float[] left = [.. Enumerable.Range(0, rate * seconds).Select(i => (float)(0.5 * Math.Sin(Math.Tau * 440 * i / rate)))];
        return Ogg.Encode(left, new float[left.Length], rate);
    }

    private void Advance(double seconds) => _app.Clock.Advance(TimeSpan.FromSeconds(seconds));

    private float[] Listen(double seconds)
    {
        // Rounds down to whole frames before multiplying by the channels, so the buffer never ends
        // between left and right.
        var samples = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        Mixer.Read(samples);
        return samples;
    }
}
