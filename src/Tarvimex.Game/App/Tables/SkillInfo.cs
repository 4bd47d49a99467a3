/*
 * Describes one row of the skills table: its ids, prices, unlock level and texts in each language.
 * The nested objects start out empty, so an absent key never leaves a null to check for.
 */
using System.Text.Json.Serialization;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.App.Tables;

public sealed class SkillInfo
{
    /// <summary>The skill's place in a player's skill arrays.</summary>
    public int Id { get; set; }

    /// <summary>The skill's place on screen.</summary>
    public int Index { get; set; }

    public ExploreSkillProperties ExploreProperties { get; set; } = new();

    public Money UpgradePrice { get; set; } = new();

    public SkillLocalizations Localizations { get; set; } = new();
}

public sealed class ExploreSkillProperties
{
    public int AvailableAtLevel { get; set; }

    public BuyItemPrice Price { get; set; } = new();
}

public sealed class SkillLocalizations
{
    public SkillLocale Name { get; set; } = new();

    public SkillLocale Description { get; set; } = new();

    public SkillLocale UpgradedDescription { get; set; } = new();

    public SkillLocale AdditionalInfo { get; set; } = new();
}

public sealed class SkillLocale() : PerLanguage<string>("")
{
    /// <summary>
    /// Derived from the language members, so it is kept out of the JSON. It stays empty until
    /// SetUpLocaleDictionary has run.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyDictionary<Language, string> Locale { get; private set; } = new Dictionary<Language, string>();

    /// <summary>
    /// Takes a snapshot through In, so a later change to en, ru or ua shows only after another
    /// call.
    /// </summary>
    public void SetUpLocaleDictionary() => Locale = Enum.GetValues<Language>().ToDictionary(language => language, In);
}
