using System.Text.Json;

namespace Tarvimex.Tests.ContentBuilder.Characters;

/// <summary>A row of the served items table, with the sprite names that the client derives from it.</summary>
public sealed record BuiltItem(string Name, int BodyPart, int Level, int Skill, int Character, bool Default, bool HasMirror)
{
    public string Sprite =>
        $"skill{(Default ? 8 : Skill)}-item{BodyPart}level{((Skill, BodyPart, Level) is (1, 5, 4 or 5) ? Level + 1 : Level)}";

    public string MirrorSprite => Sprite + ((Skill, BodyPart, Level) is (5, 3, 5) ? "-copy" : "-mirror");

    public static BuiltItem[] ReadAll() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Content, "server/data/items.json")))!["Items"]
            .Deserialize<BuiltItem[]>()!;
}
