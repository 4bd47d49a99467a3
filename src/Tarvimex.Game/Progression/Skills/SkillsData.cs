/*
 * Keeps, by skill id, each skill's points and its explored and upgraded flags, and turns them from
 * and into parallel lists in which the position is the id. The parsing methods are static and
 * return a new array, which the caller has to put into Datas. The update methods take one list at
 * a time and overwrite one property of the objects already there, so Datas must hold as many
 * skills as the list has values.
 */
namespace Tarvimex.Game.Progression.Skills;

public sealed class SkillData
{
    public int Point { get; set; }

    public bool Explored { get; set; }

    public bool Upgraded { get; set; }
}

/// <summary>The state of one player's or one team's skills.</summary>
public sealed class SkillsData
{
    /// <summary>By skill id.</summary>
    public SkillData[] Datas { get; set; } = [];

    public static SkillData[] ParseSkills(JsonObject data) =>
        MapToSkillData(data["points"].Ints(), data["explored"].Bools(), data["upgraded"].Bools());

    /// <exception cref="FormatException">The lists differ in length.</exception>
    public static SkillData[] MapToSkillData(int[] points, bool[] explored, bool[] upgraded) =>
        explored.Length == points.Length && upgraded.Length == points.Length
            ? [.. points.Select((point, id) => new SkillData { Point = point, Explored = explored[id], Upgraded = upgraded[id] })]
            : throw new FormatException("The lists of the skills differ in length.");

    /// <summary>
    /// Only 1 counts as true: [1, 0, 2] becomes [true, false, false].
    /// </summary>
    public static bool[] IntSkillsToBoolSkills(int[] skills) => Array.ConvertAll(skills, skill => skill == 1);

    /// <summary>
    /// The array is a new one, so changing it leaves the skills as they are.
    /// </summary>
    public int[] GetAllPoints() => Array.ConvertAll(Datas, skill => skill.Point);

    public bool[] GetAllExplored() => Array.ConvertAll(Datas, skill => skill.Explored);

    public bool[] GetAllUpgraded() => Array.ConvertAll(Datas, skill => skill.Upgraded);

    public void UpdateSkillPoints(JsonArray points) => Update(points, (skill, value) => skill.Point = value.Int());

    public void UpdateSkillExplorations(JsonArray explored) => Update(explored, (skill, value) => skill.Explored = value.Bool());

    public void UpdateSkillUpgrades(JsonArray upgraded) => Update(upgraded, (skill, value) => skill.Upgraded = value.Bool());

    public int CountExploredSkills() => Datas.Count(skill => skill.Explored);

    /// <summary>The last skill has no items in the shop.</summary>
    public int CountExploredSkillsWithItems() => Datas.SkipLast(1).Count(skill => skill.Explored);

    private void Update(JsonArray values, Action<SkillData, JsonNode?> apply)
    {
        // Checked before the loop, so a list of the wrong length changes no skill.
        if (values.Count != Datas.Length)
            throw new FormatException("A list of the skills has another length than the skills.");

        for (var id = 0; id < Datas.Length; id++)
            apply(Datas[id], values[id]);
    }
}
