using Tarvimex.Game.App;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Game.Player;

/// <summary>What is known of a player, filled from the user context. A key that is absent or null leaves its field alone.</summary>
public class CommonPlayerContext
{
    /// <summary>The settings that the experience bar starts its level-up animation from.</summary>
    public const string PrevExpSetting = "prevExp";
    public const string PrevMaxExpSetting = "prevMaxExp";

    private const int NotKnown = -1;

    private bool _initialized;

    /// <summary>The level has changed, to the one given. A rebirth lowers it, and raises this too.</summary>
    public event Action<int>? LevelUp;

    public string PlayerName { get; set; } = "";

    public string PlayerId { get; set; } = "";

    public string Flag { get; set; } = "";

    /// <summary>The number of the player's character; -1 until there is one.</summary>
    public int SapionIndex { get; set; } = NotKnown;

    public int CupsNumber { get; set; }

    public bool Reborn { get; set; }

    public string[] Equipped { get; set; } = [];

    /// <summary>The cells in order; an empty one is "".</summary>
    public string[] Inventory { get; set; } = [];

    /// <summary>-1 until it is known.</summary>
    public int Level { get; set; } = NotKnown;

    public int ExpForNextLevel { get; set; }

    public int CurrentExp { get; set; }

    public string[] StrongCategories { get; set; } = [];

    public string WeakCategory { get; set; } = "";

    /// <summary>The server's total for each skill, by skill id.</summary>
    public int[] SumSkills { get; set; } = [];

    public SkillsData SkillsData { get; set; } = new();

    public int MaxHealth { get; set; }

    public int StrongAttack { get; set; }

    public int NeutralAttack { get; set; }

    public int WeakAttack { get; set; }

    public int[] Attacks => [StrongAttack, NeutralAttack, WeakAttack];

    public int Wins { get; set; }

    /// <summary>The server sends no total of these, only the losses for each character.</summary>
    public int Losses => WeakCharacterHistogram.Sum();

    public int WinStreak { get; set; }

    public int[] StrongCharacterHistogram { get; set; } = [];

    public int[] WeakCharacterHistogram { get; set; } = [];

    public int[] StrongCategoryHistogram { get; set; } = [];

    public int[] WeakCategoryHistogram { get; set; } = [];

    public void ParseCommonContext(JsonObject userContext)
    {
        PlayerName = userContext["name"].Text() ?? PlayerName;
        SapionIndex = userContext["character"]?.Int() ?? SapionIndex;
        CupsNumber = userContext["cups"]?.Int() ?? CupsNumber;
        PlayerId = userContext["playerId"].Text() ?? PlayerId;
        Flag = userContext["flag"].Text() ?? Flag;
        Reborn = userContext["reborn"]?.Bool() ?? Reborn;
        if (userContext["statistics"].Object() is { } statistics)
            ParseStatistics(statistics);
        if (userContext["maxHealth"] is { } health)
            ParseHealth(health);
        ParseAttacks(userContext);
        if (userContext["levelInfo"].Object() is { } levelInfo)
            ParseLevelInfo(levelInfo);
        if (userContext["sumSkills"].Array() is { } sumSkills)
            ParseSumSkills(sumSkills);
        if (userContext["skills"].Object() is { } skills)
            SkillsData = new SkillsData { Datas = SkillsData.ParseSkills(skills) };
        if (userContext["categories"].Object() is { } categories)
            ParseCategories(categories);
        if (userContext["equipment"].Object() is { } equipment)
            ParseEquipment(equipment);

        _initialized = true;
    }

    public void ParseHealth(JsonNode? health) => MaxHealth = health.Int();

    public void ParseAttacks(JsonObject userContext)
    {
        StrongAttack = userContext["strongAttack"]?.Int() ?? StrongAttack;
        NeutralAttack = userContext["neutralAttack"]?.Int() ?? NeutralAttack;
        WeakAttack = userContext["weakAttack"]?.Int() ?? WeakAttack;
    }

    public void ParseLevelInfo(JsonObject levelInfo)
    {
        var (oldLevel, oldMaxExp, oldExp) = (Level, ExpForNextLevel, CurrentExp);
        Level = levelInfo["lvl"].Int();
        ExpForNextLevel = levelInfo["expForNextLvl"].Int();
        CurrentExp = levelInfo["currentExp"].Int();
        if (!_initialized || Level == oldLevel || Level == 0)
            return;

        Application.Current.Settings.SetInt(PrevExpSetting, oldExp);
        Application.Current.Settings.SetInt(PrevMaxExpSetting, oldMaxExp);
        Analytics.Report("LevelUp", ("Level", Level));
        OnLevelUp();
    }

    public void ParseSumSkills(JsonArray sumSkills) => SumSkills = sumSkills.Ints();

    /// <summary>What a change of items or points amounts to: the skill sums, the attacks and the health.</summary>
    public void ParseStats(JsonObject changed)
    {
        ParseSumSkills(changed["sumSkills"].RequiredArray());
        ParseAttacks(changed);
        ParseHealth(changed["maxHealth"]);
    }

    public void ParseEquipment(JsonObject equipment)
    {
        Inventory = equipment["inventory"].RequiredArray().Texts();
        Equipped = Array.FindAll(equipment["equipped"].RequiredArray().Texts(), name => name.Length > 0);
    }

    public int CountAvailableSkillPoints() => Level - SkillsData.GetAllPoints().Sum();

    protected virtual void OnLevelUp() => LevelUp?.Invoke(Level);

    /// <summary>Back to knowing nothing, so that the next level read is a first level and no level-up.</summary>
    protected void ResetCommonContext()
    {
        _initialized = false;
        PlayerName = PlayerId = Flag = WeakCategory = "";
        SapionIndex = Level = NotKnown;
        CupsNumber = ExpForNextLevel = CurrentExp = Wins = WinStreak = 0;
        MaxHealth = StrongAttack = NeutralAttack = WeakAttack = 0;
        Reborn = false;
        Equipped = Inventory = StrongCategories = [];
        SumSkills = StrongCharacterHistogram = WeakCharacterHistogram = StrongCategoryHistogram = WeakCategoryHistogram = [];
        SkillsData = new();
    }

    private void ParseStatistics(JsonObject statistics)
    {
        Wins = statistics["wins"].Int();
        WinStreak = statistics["winStreak"].Int();
        StrongCharacterHistogram = statistics["strongCharacterHistogram"].RequiredArray().Ints();
        WeakCharacterHistogram = statistics["weakCharacterHistogram"].RequiredArray().Ints();
        StrongCategoryHistogram = statistics["strongCategoryHistogram"].RequiredArray().Ints();
        WeakCategoryHistogram = statistics["weakCategoryHistogram"].RequiredArray().Ints();
    }

    private void ParseCategories(JsonObject categories)
    {
        // A player who has yet to choose has none, but any that there are name a background.
        StrongCategories = [.. categories["strong"].RequiredArray().Texts().Select(CategoriesInfo.Known)];
        WeakCategory = categories["weak"].Text() ?? "";
    }
}
