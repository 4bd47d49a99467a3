using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.App.Tables;

/// <summary>One row of the items table.</summary>
public sealed class ItemData
{
    // Starting outfits are drawn as the items of a skill that does not exist.
    private const int OutfitSkill = 8;
    private const int Strength = 1;
    private const int Rationalism = 5;

    private static readonly string[] SkillWords =
        ["Health", "Strength", "Enlightenment", "Charisma", "Fury", "Rationalism", "Guile", "Narcissism"];

    /// <summary>Unique; the key of the display name, a dash and a suffix.</summary>
    public string Name { get; set; } = "";

    public BodyPart BodyPart { get; set; }

    public int Level { get; set; }

    /// <summary>The id of the skill that the item raises by <see cref="Value"/>.</summary>
    public int Skill { get; set; }

    public int Value { get; set; }

    public BuyItemPrice Price { get; set; } = new();

    public BuyItemPrice SellPrice { get; set; } = new();

    /// <summary>The character whose starting outfit the item belongs to.</summary>
    public Character Character { get; set; }

    /// <summary>Part of a starting outfit, and so not for sale.</summary>
    public bool Default { get; set; }

    public bool HasMirror { get; set; }

    /// <summary>Footwear comes in pairs, so its description is in the plural.</summary>
    public static string GetSkillIncreaseKey(int skill, BodyPart bodyPart) =>
        SkillWords.ElementAtOrDefault(skill) is { } word ? $"{(bodyPart == BodyPart.Legs ? "increase" : "increases")}{word}By" : "";

    public string GetLocalizedName()
    {
        var dash = Name.LastIndexOf('-');
        return Texts.Get(dash < 0 ? Name : Name[..dash]);
    }

    public string GetLocalizedDescription() => Texts.Format(GetSkillIncreaseKey(Skill, BodyPart), Value);

    public Sprite? GetIconSprite() => AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.ItemIconsData, $"itemIcon-{Name}");

    public Sprite? GetSprite(Character character, bool isMirror)
    {
        var (bundle, sprite) = FormFileNames(character, isMirror);
        return AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.CharsData with { AssetBundleName = bundle }, sprite);
    }

    /// <summary>The bundle and the name of the item's sprite as <paramref name="character"/> wears it.</summary>
    public (string Bundle, string Sprite) FormFileNames(Character character, bool isMirror)
    {
        var artLevel = this is { Skill: Strength, BodyPart: BodyPart.Legs, Level: 4 or 5 } ? Level + 1 : Level;
        var name = SpriteName(Skill, artLevel);
        if (Default)
        {
            Log.Info($"default: {name}");
            name = SpriteName(OutfitSkill, Level);
        }

        if (isMirror)
            name += this is { Skill: Rationalism, BodyPart: BodyPart.RightHand, Level: 5 } ? "-copy" : "-mirror";

        return ($"char{(int)character}", name);
    }

    private string SpriteName(int skill, int level) => $"skill{skill}-item{(int)BodyPart}level{level}";
}
