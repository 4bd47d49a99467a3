using System.Text.Json.Serialization;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>A row of the served items table. The shop's rows are written by hand, without the three last members.</summary>
public sealed record ItemRow(
    string Name, BodyPart BodyPart, int Level, int Skill, int Value, ItemRow.Prices Price, ItemRow.Prices SellPrice)
{
    public const int NoCharacter = -1;

    /// <summary>The pseudo-skill in the sprite names of bare parts and starting outfits.</summary>
    private const int OwnSkill = 8;

    public int Character { get; init; } = NoCharacter;

    public bool Default { get; init; }

    public bool HasMirror { get; init; }

    [JsonIgnore]
    public string SpriteName => this switch
    {
        { Default: true } => OwnSprite((int)BodyPart, Level),
        { Skill: 1, BodyPart: BodyPart.Legs, Level: 4 or 5 } => Sprite(Skill, (int)BodyPart, Level + 1),
        _ => Sprite(Skill, (int)BodyPart, Level),
    };

    /// <summary>For this one item the avatar swaps the whole sprite for its mirror sprite instead of laying that on top.</summary>
    [JsonIgnore]
    public bool MirrorIsCopy => this is { Skill: 5, BodyPart: BodyPart.RightHand, Level: 5 };

    public static string OwnSprite(int part, int level) => Sprite(OwnSkill, part, level);

    private static string Sprite(int skill, int part, int level) => $"skill{skill}-item{part}level{level}";

    public sealed record Prices(Money Base, Money Reborn);

    public sealed record Money(int Amount, int Currency);
}
