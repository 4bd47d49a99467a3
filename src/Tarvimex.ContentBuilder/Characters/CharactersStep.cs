/*
 * Opens the shop's drawings once, builds a figure for each character and writes its bundle, then
 * draws the shared bundles from the same figures and items. Each stage is a finished list before
 * the next begins.
 */
namespace Tarvimex.ContentBuilder.Characters;

/// <summary>Makes each character's bundle, with every item fitted to it, and the bundles of portraits, cards and item icons.</summary>
public sealed class CharactersStep : IContentStep
{
    public string Name => "characters";

    public IEnumerable<string> Inputs => [CastMember.Folder, Shop.Folder, Sources.Code("Characters")];

    public void Build(Sources sources, Outputs outputs)
    {
        var rig = sources.Xml(Rig.File);
        var icons = new IconPacks(sources);
        var shopItems = InParallel(Shop.Read(sources).Items, row =>
        {
            var drawing = Open(Shop.ArtFile(row));
            return new Item(row, new ItemArt(drawing, drawing.Root));
        });

        // A figure is built and cut by one worker, which respects its rule of one thread at a
        // time. The icons and cards later run one after the other for the same reason. WriteZip is
        // called from several threads at once.
        var figures = InParallel(CastMember.ReadAll(sources), member =>
        {
            var figure = new Figure(member, Open(member.File));
            outputs.WriteZip(Outputs.Bundle(BundleFolder.Chars, $"char{member.Number}"), CharacterBundle.Cut(figure, shopItems));
            return figure;
        });

        var items = figures.SelectMany(figure => figure.Outfit).Concat(shopItems);
        WriteSprites("charactericons", InParallel(figures, Portraits.Icon));
        WriteSprites("characterimages", InParallel(figures, Portraits.Card));
        WriteSprites("itemicons", InParallel(items, item => item.Art.Icon(item.Row.Name)));

        Drawing Open(string file) => new(sources, file, rig, icons);

        void WriteSprites(string bundle, List<ZipItem> sprites) =>
            outputs.WriteZip(Outputs.Bundle(BundleFolder.Sprites, bundle), sprites);
    }

    /// <summary>
    /// Results keep the order of the source however the work is spread, and the spread into a list
    /// waits for all of it.
    /// </summary>
    private static List<TResult> InParallel<T, TResult>(IEnumerable<T> source, Func<T, TResult> make) =>
        [.. source.AsParallel().AsOrdered().Select(make)];
}
