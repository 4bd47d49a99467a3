/*
 * Listens to the built sounds by measuring their decoded samples, and checks the errors that the
 * score reader gives. Three tests load clips from the build's output and compare them with a list,
 * a table or the question sources, mostly through the shared assertions for audible, one-shot and
 * looping clips. The last one needs no built sound: it writes a faulty score to a temporary folder
 * and records it.
 */
using Tarvimex.ContentBuilder.Core;
using Tarvimex.ContentBuilder.Sound;

namespace Tarvimex.Tests.ContentBuilder;

public sealed class SoundContentTests
{
    /// <summary>
    /// How long one letter of a lips text lasts, in seconds.
    /// </summary>
    private const double LipStep = 0.09;

    [Fact]
    public void TheShippedSoundsAreAllThereAndItsMusicLoopsWithoutASeam()
    {
        var clips = DecodedClip.Bundle("sounds");
        string[] effects =
        [
            "click", "clothOn", "clothOff", "startRound", "hpBurn", "found", "won", "lost", "achievement", "gems",
            "energyOut", "energyRecharge", "levelUp", "tankShot",
        ];

        // The 3 are the music clips checked below. The exact count also catches a clip that nobody
        // listed.
        Assert.Equal(effects.Length + 3, clips.Count);
        Assert.All(effects, name => AssertOneShot(clips[name], 0.05, 4));
        AssertOneShot(clips["loadingMusic"], 4, 9);
        // Bars times 8 steps times the seconds of a step: 24 * 8 * 0.29 is 55.68 seconds.
        AssertLoop(clips["menuMusic"], seconds: 24 * 8 * 0.29);
        AssertLoop(clips["battleMusic"], seconds: 32 * 8 * 0.225);
    }

    [Fact]
    public void EverySpeakerHasLinesWhoseLipsMoveWithTheSound()
    {
        var clips = DecodedClip.Bundle("MusicAssetBundle/music");
        var table = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Content, "server/data/voices.json")))!.AsObject();

        Assert.Equal(Enumerable.Range(0, 10).Concat([25, 26, 27]).Select(n => $"Char{n}"), table.Select(entry => entry.Key));
        foreach (var line in table.SelectMany(entry => entry.Value!["Base"]!.AsArray().Concat(entry.Value["Win"]!.AsArray())))
        {
            var (clip, lips) = (clips[(string)line!["Sound"]!], (string)line["Lips"]!);
            // The lips start one step after the clip does, hence the extra step: 4 letters need
            // 0.09 * 5 = 0.45 seconds. Letter 0 covers 0.09 to 0.18.
            var seconds = LipStep * (lips.Length + 1);
            Assert.Matches("^[0asyz]+0$", lips);
            AssertAudibleAndUnclipped(clip);
            Assert.Equal(seconds, clip.Seconds, 0.001);
            // Measures all but the last 0.01 seconds of the silent first step, so that a sound
            // starting right on the first letter is not counted.
            Assert.True(clip.Level(0, LipStep - 0.01) < -55, $"{clip.Name} starts before its lips");
            Assert.True(clip.Level(seconds - 0.02, 0.02) < -55, $"{clip.Name} outlasts its lips");
            foreach (var (step, _) in lips.Index().Where(shape => shape.Item is 'a' or 'y'))
                Assert.True(clip.Level(LipStep * (step + 1), LipStep) > -45, $"{clip.Name} is silent with open lips at {step}");
        }
    }

    [Fact]
    public void EveryAudioQuestionHasAShortClipInTheWrittenPitches()
    {
        var clips = Directory.GetFiles(Path.Combine(Repository.Content, "server/questions/media"), "*.ogg")
            .Select(file => DecodedClip.From(file, new MemoryStream(File.ReadAllBytes(file))))
            .ToDictionary(clip => clip.Name);
        var asked = Directory.GetFiles(Path.Combine(Repository.Root, "content/questions/choice"))
            .SelectMany(file => JsonNode.Parse(File.ReadAllText(file))!.AsArray())
            .Select(question => (string?)question!["clip"])
            .OfType<string>();

        // Equal in both directions: a question without its clip fails, and so does a clip that no
        // question asks for. Distinct lets several questions share one.
        Assert.Equal(asked.Distinct().Order(), clips.Keys.Order());
        Assert.All(clips.Values, clip => AssertOneShot(clip, 5, 15));

        // E, D sharp, E, D sharp, E, B, D, C, A, in hertz.
        double[] opening = [659.3, 622.3, 659.3, 622.3, 659.3, 493.9, 587.3, 523.3, 440];
        // Notes start 0.19 seconds apart. Each is measured from 0.05 to 0.18 seconds after its
        // start, clear of its neighbours, and the strongest of the written pitches is taken as
        // heard. For the sixth note, B, that is 1.00 to 1.13 seconds.
        var heard = opening.Select((_, i) => opening.MaxBy(hertz => clips["fur-elise"].Strength(hertz, 0.19 * i + 0.05, 0.13)));
        Assert.Equal(opening, heard);
    }

    /// <summary>
    /// The notes go to the bell, while the bass always plays one bar of 8 steps over a harmony of
    /// one chord. That is why "1:8 1:8" runs into a bar 2 without a chord, and why "C4:4" gives the
    /// lengths 4 and 8.
    /// </summary>
    [Theory]
    [InlineData("C4:3 | D4", "3 steps into bar 1")]
    [InlineData("H4", "\"H4\" is not a note")]
    [InlineData("@missing", "no phrase")]
    [InlineData("@again", "contains itself")]
    [InlineData("1:8 1:8", "bar 2 has no chord")]
    [InlineData("C4:4", "differ in steps: 4, 8")]
    public void AMistakeInAScoreNamesItsFileAndEntry(string notes, string problem)
    {
        using var root = new TempFolder();
        // Creating the game folder also creates content/sound above it, which the copies below
        // need.
        var folder = Directory.CreateDirectory(Path.Combine(root.Path, "content/sound/game")).FullName;
        foreach (var file in new[] { "content/sound/instruments.json", "content/sound/chords.json" })
            File.Copy(Path.Combine(Repository.Root, file), Path.Combine(root.Path, file));
        File.WriteAllText(Path.Combine(folder, "bad.json"), $$"""
            { "tune": { "step": 0.1, "loop": true, "harmony": ["C"], "phrases": { "again": ["@again"] }, "tracks": [
                { "instrument": "bell", "notes": ["{{notes}}"] }, { "instrument": "bass", "notes": ["1:8"] } ] } }
            """);

        var thrown = Assert.Throws<AggregateException>(() => new Orchestra(new Sources(root.Path)).Record("content/sound/game"));

        var mistake = Assert.IsType<ContentException>(thrown.InnerException);
        Assert.Equal(("content/sound/game/bad.json", "tune"), (mistake.File, mistake.Entry));
        Assert.Contains(problem, mistake.Problem);
    }

    private static void AssertAudibleAndUnclipped(DecodedClip clip)
    {
        var (peak, level) = (clip.Samples.Max(Math.Abs), clip.Level(0, clip.Seconds));
        Assert.True(peak < 0.97 && level is > -32 and < -15, $"{clip.Name} peaks at {peak} with a level of {level} dB");
    }

    private static void AssertOneShot(DecodedClip clip, double shortest, double longest)
    {
        AssertAudibleAndUnclipped(clip);
        // The limits are inclusive and in seconds.
        Assert.True(clip.Seconds >= shortest && clip.Seconds <= longest, $"{clip.Name} lasts {clip.Seconds} s");
        Assert.True(clip.Level(0, 0.1) > -40, $"{clip.Name} starts late");
        Assert.True(clip.Level(clip.Seconds - 0.005, 0.005) < -45, $"{clip.Name} is cut off");
    }

    private static void AssertLoop(DecodedClip clip, double seconds)
    {
        AssertAudibleAndUnclipped(clip);
        Assert.Equal(seconds, clip.Seconds, 1.0 / DecodedClip.Rate);
        // The last sample is followed by the first when the clip repeats, so a jump between them
        // would be heard as a click.
        Assert.Equal(clip.Samples[^1], clip.Samples[0], 0.02);
        // Steps back from the end in quarters of a second, so that no window may fall silent or
        // grow too loud. At 55.68 seconds that makes 222 windows, and the first 0.18 seconds are
        // left over.
        Assert.All(Enumerable.Range(1, (int)(seconds * 4)), i => Assert.InRange(clip.Level(seconds - i / 4.0, 0.25), -38, -15));
    }
}
