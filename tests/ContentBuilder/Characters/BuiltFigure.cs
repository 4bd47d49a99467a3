/*
 * Loads one character's bundle with the frame rectangles from its position list, and paints chosen
 * sprites into those frames to show the character dressed. ReadAll finds the characters by the
 * files in the bundle folder. Draw turns the worn items, at most one for each body part, into an
 * ordered list of sprite names, later ones covering earlier ones.
 */
using SkiaSharp;

namespace Tarvimex.Tests.ContentBuilder.Characters;

/// <summary>Puts a character together from its built bundle and frame list, in the avatar's drawing order.</summary>
public sealed class BuiltFigure
{
    public BuiltFigure(int number, string? streaming = null)
    {
        Number = number;
        Bundle = new BuiltBundle(Path.Combine(streaming ?? Repository.Streaming, "CharAssetBundles", $"char{number}"));
        Frames = Bundle.Json($"char{number}Pos")["frames"]!.AsArray().ToDictionary(
            frame => (string)frame!["filename"]!,
            frame => Rectangle(frame!["spriteSourceSize"]!));
    }

    public static SKRect Canvas { get; } = SKRect.Create(800, 840);

    public int Number { get; }

    public BuiltBundle Bundle { get; }

    public Dictionary<string, SKRect> Frames { get; }

    public bool HasMouth => Number is not (>= 10 and <= 14 or 28 or 30);

    /// <summary>
    /// Numbers are parsed from names such as char12 and sorted as integers, so 2 comes before 10.
    /// </summary>
    public static BuiltFigure[] ReadAll() =>
    [
        .. Directory.GetFiles(Path.Combine(Repository.Streaming, "CharAssetBundles"))
            .Select(file => int.Parse(Path.GetFileName(file)[4..])).Order().Select(number => new BuiltFigure(number)),
    ];

    public void Draw(SKCanvas canvas, IEnumerable<BuiltItem> items, string eyes = "open", string lips = "0")
    {
        var worn = items.ToDictionary(item => item.BodyPart);
        string[] trunk = Number is 10 or 12 or 14 or 24 or 28 ? [Part(5), Part(0)] : [Part(0), Part(5)];
        string[] mouth = HasMouth && worn.GetValueOrDefault(1)?.Skill != 6 ? [$"mouth-lips_{lips}"] : [];
        string[] head = [Part(1), $"eyes-eyes_{eyes}", .. mouth];
        // An item on part 4 takes the place of parts 3 and 2 and is drawn last, over the head.
        string[] sprites = worn.ContainsKey(4) ? [.. trunk, .. head, Part(4)] : [.. trunk, Part(3), .. head, Part(2)];

        foreach (var name in sprites)
        {
            var frame = Frames[name];
            // SKRect is a struct, so shifting and growing this copy leaves Frames unchanged.
            frame.Offset(name.Contains("-item2") ? -2 : 0, 0);
            frame.Inflate(0, name.StartsWith("mouth") ? 2 : 0);
            using var image = Bundle.Image(name);
            canvas.DrawImage(image, frame, Sheet.Sampling);
        }

        // A bare part falls back to its default sprite: part 3 with nothing worn gives
        // skill8-item3level0.
        string Part(int part) => worn.GetValueOrDefault(part)?.Sprite ?? $"skill8-item{part}level0";
    }

    private static SKRect Rectangle(JsonNode box) => SKRect.Create((int)box["x"]!, (int)box["y"]!, (int)box["w"]!, (int)box["h"]!);
}
