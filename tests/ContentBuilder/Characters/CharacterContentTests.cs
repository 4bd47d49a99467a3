/*
 * Checks the installed characters and items in two ways: by comparing names, frames and texts with
 * the served tables, and by drawing figures and items onto sheets, which throws if a sprite or its
 * frame is missing. xUnit makes a new instance for each test, so figures and items are read again
 * every time. Character 30 is left out wherever shop items are worn, and is drawn in poses of its
 * own instead.
 */
using SkiaSharp;

namespace Tarvimex.Tests.ContentBuilder.Characters;

public class CharacterContentTests
{
    /// <summary>
    /// Cuts 40 units from the left and right of the 800 wide canvas, leaving x from 40 to 760 at
    /// full height.
    /// </summary>
    private static readonly SKRect Whole = SKRect.Inflate(BuiltFigure.Canvas, -40, 0);
    private static readonly SKRect Face = SKRect.Create(200, 100, 400, 440);

    private readonly BuiltFigure[] _figures = BuiltFigure.ReadAll();
    private readonly BuiltItem[] _items = BuiltItem.ReadAll();

    private IEnumerable<BuiltItem> ShopItems => _items.Where(item => !item.Default);

    [Fact]
    public void EveryItemHasAnIconAndAFramedSpriteOnWhoeverCanWearIt()
    {
        // Compares the order too: the icons must stand in the bundle in the order of the items
        // table.
        Assert.Equal(_items.Select(item => $"itemIcon-{item.Name}"), BuiltBundle.Sprites("itemicons").Names);
        Assert.All(ShopItems, item => Assert.Equal(-1, item.Character));
        Assert.All(_figures.Where(figure => figure.Number != 30), figure =>
        {
            var wearable = Outfit(figure).Concat(ShopItems).ToList();
            var mirrors = wearable.Where(item => item.HasMirror).Select(item => item.MirrorSprite);
            // Except leaves the sprites that have no frame, so a failure lists just the missing
            // names.
            Assert.Empty(wearable.Select(item => item.Sprite).Concat(mirrors).Except(figure.Frames.Keys));
            Assert.All(figure.Frames, frame =>
            {
                using var image = figure.Bundle.Image(frame.Key);
                // A frame of another size than its image would stretch the sprite when Draw paints
                // it.
                Assert.Equal(frame.Value.Size, new SKSize(image.Width, image.Height));
            });
        });
    }

    [Fact]
    public void TheWholeCastHasItsPicturesAndTexts()
    {
        string[] names =
        [
            "Tobrel", "Hastrow", "Melvard", "Quenbry", "Ostra", "Fenwax", "Corvane", "Dax", "Brumold", "Kelt",
            "Solvane", "Windra", "Lissane", "Tavia", "Pavla", "Kestrov", "Navarel", "Zorbe", "Rok", "Irwen",
            "Sarethe", "Yvora", "Pomeline", "Ilvy", "Oxa", "Grauwel", "Brackwen", "Tulrick", "Emberlin", "Orsel",
        ];
        // Number 29 is skipped, so the thirty names above pair with 0 to 28 and then 30.
        int[] numbers = [.. Enumerable.Range(0, 29), 30];
        Assert.Equal(numbers, _figures.Select(figure => figure.Number));
        Assert.Equal(names.Select(name => $"Icon{name}"), BuiltBundle.Sprites("charactericons").Names);
        Assert.Equal(numbers.Select(number => $"char{number}"), BuiltBundle.Sprites("characterimages").Names);

        var texts = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Content, "server/data/localizedTextEnServer.json")))!;
        // Items of one chain share a text: the part from the last hyphen on is cut off, so thing-3
        // is looked up as thing.
        var keys = numbers.SelectMany(number => new[] { $"characterName{number}", $"characterDescription{number}" })
            .Concat(_items.Select(item => item.Name[..item.Name.LastIndexOf('-')]));
        Assert.Empty(keys.Except(texts["items"]!.AsArray().Select(text => (string)text!["key"]!)));
    }

    [Fact]
    public void EveryCharacterCanBePutTogether()
    {
        Sheet.Save("characters-bare", _figures, 6, Whole, (canvas, figure) => figure.Draw(canvas, []));
        foreach (var (page, figures) in _figures.Chunk(6).Index())
            Sheet.Save($"characters-dressed-{page + 1}", figures, 3, Whole, (canvas, figure) => figure.Draw(canvas, Outfit(figure)));

        (string Eyes, string Lips)[] looks = [("open", "0"), ("turned", "a"), ("half-closed", "s"), ("closed", "y"), ("open", "z")];
        // Thirty figures with five looks each give 150 faces; at fifteen to a row, that is three
        // figures a row.
        var faces = _figures.SelectMany(figure => looks.Select(look => (figure, look.Eyes, look.Lips))).ToList();
        Sheet.Save("characters-faces", faces, 15, Face, (canvas, face) => face.figure.Draw(canvas, [], face.Eyes, face.Lips));

        // Made-up items with Default set, so their sprites are skill8-item2level1 and
        // skill8-item3level1. The last figure is number 30, as ReadAll sorts by number.
        BuiltItem[] poses = [new("raised", 2, 1, 0, 30, true, false), new("energy", 3, 1, 0, 30, true, false)];
        Sheet.Save("characters-tutor", poses, 3, Whole, (canvas, pose) => _figures[^1].Draw(canvas, [pose]));
        Sheet.Save("characters-icons", BuiltBundle.Sprites("charactericons"), 10, new SKSize(192, 192));
        Sheet.Save("characters-cards", BuiltBundle.Sprites("characterimages"), 8, new SKSize(504, 588));
    }

    [Fact]
    public void EveryShopItemCanBeWorn()
    {
        var players = _figures.Where(figure => figure.Number != 30).ToList();
        Sheet.Save("items-icons", BuiltBundle.Sprites("itemicons"), 14, new SKSize(256, 256));
        foreach (var slot in ShopItems.GroupBy(item => item.BodyPart))
        {
            // Items and wearers take turns until each of both has been seen.
            var items = slot.ToList();
            // The shorter list wraps round: with 29 wearers and 10 items, turn 12 pairs wearer 12
            // with item 2.
            var pairs = Enumerable.Range(0, Math.Max(items.Count, players.Count))
                .Select(turn => (Figure: players[turn % players.Count], Item: items[turn % items.Count])).ToList();
            Sheet.Save($"items-worn-{slot.Key}", pairs, 8, Whole, (canvas, pair) => pair.Figure.Draw(canvas, [pair.Item]));
        }
    }

    private IEnumerable<BuiltItem> Outfit(BuiltFigure figure) => _items.Where(item => item.Character == figure.Number);
}
