namespace Tarvimex.ContentBuilder.Pictures;

/// <summary>
/// Makes a bundle of a folder of content/art, subfolders included. Each SVG file becomes the sprite of its name, at the size
/// it declares; each *.icons.json maps sprite names to icons of the packages. A drawing may hold icons and other drawings
/// (<see cref="Inlays"/>), and come in further colours (<see cref="Repaint"/>).
/// </summary>
public sealed class PictureBundleStep(string folder, string bundle) : IContentStep
{
    private const int IconSize = 256;

    public string Name => $"art-{folder}";

    public IEnumerable<string> Inputs => [Folder, Sources.Code("Pictures")];

    private string Folder => $"content/art/{folder}";

    public void Build(Sources sources, Outputs outputs)
    {
        var icons = new IconPacks(sources);
        var inlays = new Inlays(sources, icons);
        var drawings = new SortedDictionary<string, (string File, string Svg)>(StringComparer.Ordinal);

        var repaints = Repaint.In(sources, Folder);
        foreach (var file in sources.Files(Folder, "*.svg"))
        {
            var (name, svg) = (Path.GetFileNameWithoutExtension(file), inlays.Svg(file));
            Add(name, file, svg);
            foreach (var repaint in repaints.Where(repaint => repaint.Covers(file, svg)))
                Add(name + repaint.Suffix, file, repaint.Apply(svg));
        }

        foreach (var file in sources.Files(Folder, "*.icons.json"))
        {
            foreach (var (name, reference) in sources.Json<Dictionary<string, string>>(file))
                Add(name, file, icons.Svg(reference, IconSize, file));
        }

        outputs.WriteZip(bundle, drawings.AsParallel().AsOrdered().Select(d => Raster.Sprite(d.Key, d.Value.Svg, d.Value.File)));

        void Add(string name, string file, string svg)
        {
            if (!drawings.TryAdd(name, (file, svg)))
                throw new ContentException(file, name, $"is already in {drawings[name].File}");
        }
    }
}
