using System.Xml.Linq;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>A character's source file, named like "07-Dax.svg".</summary>
public sealed record CastMember(int Number, string Name, string File)
{
    public const string Folder = "content/characters";

    private const int TutorNumber = 30;
    private const int OutfitSize = 2;
    private static readonly ItemRow.Prices Free = new(new(0, 0), new(0, 0));

    public bool IsTutor => Number == TutorNumber;

    /// <summary>The avatar hides the mouth part of the others, whose mouths are painted on their heads.</summary>
    public bool HasMouth => Number is not (>= 10 and <= 14 or 28 or TutorNumber);

    /// <summary>The avatar draws these characters' legs behind the body, and everyone else's over it.</summary>
    public bool WearsSkirt => Number is 10 or 12 or 14 or 24 or 28;

    public static IReadOnlyList<CastMember> ReadAll(Sources sources) =>
        [.. sources.Files(Folder, "*.svg").Where(file => file != Rig.File).Select(FromFile)];

    /// <summary>Everyone starts with two items, worth a point of health and a point of strength, so no character is ahead.</summary>
    public IReadOnlyList<(ItemRow Row, XElement Art)> Outfit(XElement root)
    {
        var pieces = (
            from part in Enum.GetValues<BodyPart>()
            from art in root.Elements()
            where (string?)art.Attribute("id") == $"outfit-{part}"
            select (Part: part, Art: art)).ToList();

        if (!IsTutor && pieces.Count != OutfitSize)
            throw new ContentException(File, "outfit", $"has {pieces.Count} items instead of {OutfitSize}");

        return [.. pieces.Select((piece, skill) => (OutfitRow(piece.Part, skill, piece.Art), piece.Art))];
    }

    private ItemRow OutfitRow(BodyPart part, int skill, XElement art) =>
        new($"outfit{Name}{part}-1", part, Level: 1, skill, Value: 1, Free, Free)
        {
            Character = Number,
            Default = true,
            HasMirror = ItemArt.HasMirror(art),
        };

    private static CastMember FromFile(string file) =>
        Path.GetFileNameWithoutExtension(file).Split('-') is [var digits, var name] && int.TryParse(digits, out var number)
            ? new CastMember(number, name, file)
            : throw new ContentException(file, "file", "is not named like 07-Dax.svg");
}
