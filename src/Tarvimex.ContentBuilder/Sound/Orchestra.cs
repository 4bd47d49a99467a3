/*
 * Renders scores to Ogg clips. Record gathers the scores of a folder and works on them in
 * parallel; for each one Notation reads the tracks, PlayTrack mixes their notes into one Stereo,
 * and reverb, looping and loudness follow. The instruments and chords are shared by the threads
 * and only read. The random numbers have fixed seeds taken from the notes, so the same score gets
 * the same unevenness on every run.
 */
namespace Tarvimex.ContentBuilder.Sound;

/// <summary>Plays scores on the instruments of content/sound.</summary>
public sealed class Orchestra(Sources sources)
{
    private const string InstrumentsFile = "content/sound/instruments.json";
    private const string ChordsFile = "content/sound/chords.json";
    private const double SoftVolume = 0.5;

    /// <summary>How much the force varies from note to note; equal notes sound like a machine.</summary>
    private const double Unevenness = 0.16;

    private readonly Dictionary<string, Instrument> _instruments = sources.Json<Dictionary<string, Instrument>>(InstrumentsFile);
    private readonly Dictionary<string, string> _chords = sources.Json<Dictionary<string, string>>(ChordsFile);

    public static IEnumerable<string> Inputs => [InstrumentsFile, ChordsFile, Sources.Code("Sound")];

    /// <summary>An Ogg clip for every score in the folder's files, each of which maps clip names to scores.</summary>
    public IReadOnlyList<ZipItem> Record(string folder)
    {
        var scores = new SortedDictionary<string, (string File, Score Score)>(StringComparer.Ordinal);
        foreach (var file in sources.Files(folder, "*.json"))
        {
            foreach (var (name, score) in sources.Json<Dictionary<string, Score>>(file))
            {
                if (!scores.TryAdd(name, (file, score)))
                    throw new ContentException(file, name, $"is already in {scores[name].File}");
            }
        }

        // The sorted names and AsOrdered keep the clips in one order, whichever thread finishes
        // first. A failure in here reaches the caller inside an AggregateException.
        return [.. scores.AsParallel().AsOrdered().Select(entry => Record(entry.Value.File, entry.Key, entry.Value.Score))];
    }

    private ZipItem Record(string file, string name, Score score)
    {
        try
        {
            return new ZipItem($"{name}.ogg", Play(score).ToOgg());
        }
        catch (FormatException e)
        {
            // Notation and Play know neither the file nor the clip's name, so both are added here.
            throw new ContentException(file, name, e.Message);
        }
    }

    private Stereo Play(Score score)
    {
        var notation = new Notation(score, _chords);
        var parts = score.Tracks.Select(notation.Read).ToList();
        if (parts.All(part => part.Notes.Count == 0))
            throw new FormatException("has no notes");
        // A loop has one length for all its tracks, so they must end on the same step.
        if (score.Loop && parts.DistinctBy(part => part.Steps).Count() > 1)
            throw new FormatException($"looped tracks differ in steps: {string.Join(", ", parts.Select(part => part.Steps))}");

        // The rests that fill the bar before an upbeat are not played.
        var start = score.Loop ? 0 : score.SecondsAt(parts.SelectMany(part => part.Notes).Min(note => note.Start));
        var seconds = score.SecondsAt(parts.Max(part => part.Steps)) - start;
        // Leaves room for the longest release and the echoes after the last step. Find rejects an
        // unknown instrument here, even for a track without notes.
        var sound = Stereo.Silence(Stereo.Samples(seconds + score.Tracks.Max(track => Find(track).Release) + Reverb.TailSeconds));
        foreach (var (track, part) in score.Tracks.Zip(parts))
            PlayTrack(sound, score, track, part.Notes, start);

        // Comes after the tracks are mixed, so that they share one room, and before the loudness
        // is set, as it adds to the sound.
        Reverb.Apply(sound, score.Reverb);
        return score.Loop
            ? sound.Looped(Stereo.Samples(seconds)).AtLoudness(score.Loudness)
            : sound.AtLoudness(score.Loudness).WithoutSilentTail();
    }

    private void PlayTrack(Stereo sound, Score score, Track track, List<Note> notes, double start)
    {
        var random = new Random(notes.Count);
        // Notes of equal pitch and length are synthesized once and mixed in at each of their
        // starts.
        foreach (var alike in notes.GroupBy(note => (note.Pitch, note.Length)))
        {
            var tone = Find(track).Play(alike.Key.Pitch, alike.Key.Length * score.Step);
            foreach (var note in alike)
            {
                // With a track volume of 1, a plain note lies between 0.84 and 1 and a soft one
                // between 0.42 and 0.5.
                var volume = track.Volume * (note.Soft ? SoftVolume : 1) * (1 - Unevenness * random.NextDouble());
                // Swing shifts the start of a note but not its length.
                sound.Add(tone, Stereo.Samples(score.SecondsAt(note.Start) - start), volume, track.Pan);
            }
        }
    }

    private Instrument Find(Track track) =>
        _instruments.GetValueOrDefault(track.Instrument)
        ?? throw new FormatException($"no instrument is named \"{track.Instrument}\"");
}
