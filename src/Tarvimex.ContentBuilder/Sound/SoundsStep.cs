namespace Tarvimex.ContentBuilder.Sound;

/// <summary>The tunes and effects that ship with the program.</summary>
public sealed class SoundsStep : IContentStep
{
    private const string Folder = "content/sound/game";

    public string Name => "sounds";

    public IEnumerable<string> Inputs => [Folder, .. Orchestra.Inputs];

    public void Build(Sources sources, Outputs outputs) =>
        outputs.WriteZip(Outputs.Streaming("sounds"), new Orchestra(sources).Record(Folder));
}
