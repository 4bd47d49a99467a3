/*
 * Renders the scores of one folder as Ogg clips and writes them to the media folder that also
 * takes the question pictures, where the bank's clip names point.
 */
namespace Tarvimex.ContentBuilder.Sound;

/// <summary>The melodies that audio questions ask about.</summary>
public sealed class QuestionClipsStep : IContentStep
{
    private const string Folder = "content/sound/questions";

    public string Name => "question-clips";

    public IEnumerable<string> Inputs => [Folder, .. Orchestra.Inputs];

    public void Build(Sources sources, Outputs outputs)
    {
        foreach (var clip in new Orchestra(sources).Record(Folder))
            outputs.Write(Outputs.Server($"questions/media/{clip.FileName}"), clip.Bytes);
    }
}
