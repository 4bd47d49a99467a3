/*
 * Sorts the characters into standard, reborn and premium ones, tells their sex and drawing traits,
 * and finds the one that fits a sex and a set of categories. Several answers are ranges over the
 * Character enum, so moving or inserting a member there can change them. The lookups by category
 * build on GetSex and on the categories in CategoriesInfo.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Player;

public enum Sex
{
    Male,
    Female,
}

/// <summary>Which characters there are, and how each is drawn.</summary>
public static class SapionesInfo
{
    public const int StandardSapionesCount = 15;
    public const int RebornSapionesCount = 10;
    public const int PremiumSapionesCount = 4;
    public const int TotalSapionesCount = StandardSapionesCount + RebornSapionesCount + PremiumSapionesCount;

    /// <summary>
    /// Takes 15 enum values in a row from Tobrel on, so that run must have no gap and no other
    /// member in it.
    /// </summary>
    public static Character[] GetStandardSapiones() => Run(Character.Tobrel, StandardSapionesCount);

    public static Character[] GetRebornSapiones() => Run(Character.Kestrov, RebornSapionesCount);

    public static Character[] GetPremiumSapiones() =>
        [Character.Tulrick, Character.Grauwel, Character.Brackwen, Character.Emberlin];

    public static bool IsReborned(Character character) => character is >= Character.Kestrov and <= Character.Oxa;

    public static bool IsPremium(Character character) => character is >= Character.Grauwel and <= Character.Emberlin;

    /// <summary>
    /// Whatever is in neither range and is not Emberlin comes out as Male, so that answer does not
    /// prove that the character exists.
    /// </summary>
    public static Sex GetSex(Character character) =>
        IsStandardFemale(character) || character is (>= Character.Sarethe and <= Character.Oxa) or Character.Emberlin
            ? Sex.Female
            : Sex.Male;

    public static bool HasMouth(Character character) =>
        !IsStandardFemale(character) && character is not (Character.Emberlin or Character.Orsel);

    /// <summary>Whether the legs are drawn behind every other part.</summary>
    public static bool LegsAsFirstSibling(Character character) =>
        character is Character.Solvane or Character.Lissane or Character.Pavla or Character.Oxa or Character.Emberlin;

    /// <summary>The portrait. Its bundle keeps it once it is read, and lets it go when new art is installed.</summary>
    public static Sprite? GetSapionIcon(Character character) =>
        AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.CharacterIconsData, $"Icon{character.StringValue()}");

    /// <summary>A reborn man has one category, so then only <paramref name="first"/> counts.</summary>
    public static Character GetMaleByCategories(Category first, Category second, bool reborn) =>
        FindByCategories(Sex.Male, reborn ? first : first | second, reborn);

    public static Character GetFemaleByCategory(Category category, bool reborn) => FindByCategories(Sex.Female, category, reborn);

    /// <summary>
    /// The whole set must match: a character with A alone is not found by A and B together. When
    /// none fits, the result is Character.Undefined and not an exception, so the caller has to
    /// expect it.
    /// </summary>
    private static Character FindByCategories(Sex sex, Category categories, bool reborn) =>
        (reborn ? GetRebornSapiones() : GetStandardSapiones())
        .FirstOrDefault(character => GetSex(character) == sex && CategoriesOf(character) == categories, Character.Undefined);

    /// <summary>
    /// Joins the categories as flags, which makes their order irrelevant. Aggregate without a seed
    /// throws on an empty sequence, so a character that gets this far needs at least one category.
    /// </summary>
    private static Category CategoriesOf(Character character) =>
        CategoriesInfo.GetCategoriesByCharacter((int)character).Aggregate((all, category) => all | category);

    /// <summary>
    /// Both GetSex and HasMouth rest on this range, so a change to its ends alters both.
    /// </summary>
    private static bool IsStandardFemale(Character character) => character is >= Character.Solvane and <= Character.Pavla;

    private static Character[] Run(Character first, int count) => [.. Enumerable.Range(0, count).Select(i => first + i)];
}
