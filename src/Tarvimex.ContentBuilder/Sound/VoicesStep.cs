/*
 * Turns each speaker's base and win lines into Babble objects, which supply both the clips and the
 * lip strings in voices.json. Build first walks the speakers, and Take checks each line, queues
 * its sound in takes and returns the table's entry. Rendering starts when that walk is over, so a
 * bad line stops the step before anything is written.
 */
namespace Tarvimex.ContentBuilder.Sound;

/// <summary>The characters' voice clips and voices.json. Both come from the same lines, so the lips cannot drift.</summary>
public sealed class VoicesStep : IContentStep
{
    private const string SpeakersFile = "content/sound/voices/speakers.json";
    private const string LettersFile = "content/sound/voices/letters.json";

    public string Name => "voices";

    public IEnumerable<string> Inputs => [SpeakersFile, LettersFile, Sources.Code("Sound")];

    public void Build(Sources sources, Outputs outputs)
    {
        var letters = sources.Json<Dictionary<char, Letter>>(LettersFile);
        var takes = new List<(string Sound, Babble Babble)>();
        var table = new Dictionary<string, CharVoice>();
        foreach (var (name, speaker) in sources.Json<Dictionary<string, Speaker>>(SpeakersFile))
        {
            if (speaker.Base.Length == 0)
                throw new ContentException(SpeakersFile, name, "needs a base line");

            table[name] = new CharVoice(Cast(speaker.Base, "base"), Cast(speaker.Win, "win"));

            // Sounds count from 1 within a kind: a speaker "Bob" with two base lines gets
            // bob_base1 and bob_base2. An empty win list gives an empty array.
            Voice[] Cast(string[] lines, string kind) =>
                [.. lines.Select((line, i) => Take($"{name.ToLowerInvariant()}_{kind}{i + 1}", speaker, line))];
        }

        // AsOrdered keeps the clips in the order of the takes, although they are encoded in
        // parallel.
        var clips = takes.AsParallel().AsOrdered().Select(take => new ZipItem($"{take.Sound}.ogg", take.Babble.Speak().ToOgg()));
        outputs.WriteZip(Outputs.Bundle(BundleFolder.Music, "music"), clips);
        outputs.WriteJson(Outputs.Served("voices.json"), table);

        Voice Take(string sound, Speaker speaker, string line)
        {
            // The pattern wants at least two characters, so "a." passes and "." fails. The lookup
            // covers spaces and the end mark too, and tells capitals from small letters.
            if (line is not [_, .., '.' or '!' or '?'] || !line.All(letters.ContainsKey))
                throw new ContentException(SpeakersFile, line, "must be made of the letters of letters.json and end in . ! or ?");

            var babble = new Babble(speaker, line, letters);
            takes.Add((sound, babble));
            return new Voice(sound, babble.Lips);
        }
    }

    private sealed record CharVoice(Voice[] Base, Voice[] Win);

    private sealed record Voice(string Sound, string Lips);
}
