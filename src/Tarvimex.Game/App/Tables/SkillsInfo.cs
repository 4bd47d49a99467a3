/*
 * Loads skills.json, then prepares the loaded records in place by building their language
 * dictionaries and sorting them for display.
 */
namespace Tarvimex.Game.App.Tables;

public static class SkillsInfo
{
    /// <summary>In display order.</summary>
    public static List<SkillInfo> Skills => DataTable.Get<Table>().Skills;

    public static void LoadData()
    {
        DataTable.Load<Table>("skills.json");
        foreach (var skill in Skills)
        {
            Log.Info($"AvailableAtLevel: {skill.ExploreProperties.AvailableAtLevel}");
            skill.Localizations.Name.SetUpLocaleDictionary();
            skill.Localizations.Description.SetUpLocaleDictionary();
            skill.Localizations.UpgradedDescription.SetUpLocaleDictionary();
            skill.Localizations.AdditionalInfo.SetUpLocaleDictionary();
        }

        // Sorts the registered list itself, so later reads of Skills come in this order. A
        // position in the list is therefore not an Id; GetSkillById searches for that.
        Skills.Sort((a, b) => a.Index.CompareTo(b.Index));
    }

    public static SkillInfo? GetSkillById(int id) => Skills.Find(skill => skill.Id == id);

    private sealed class Table
    {
        public List<SkillInfo> Skills { get; set; } = [];
    }
}
