/*
 * Keeps the state of one side of a fight, read from JSON by ParseTeam. Identity, skills and
 * players are set once, while health, attacks, wins, streak and ranking can be updated as the
 * fight goes on. The query methods compute their results from Players at each call and leave its
 * order alone, which matters because AmILeader relies on the first entry.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Competition;
using Tarvimex.Game.Progression.Skills;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Fight;

/// <summary>One side of a fight.</summary>
public sealed class TeamData(
    string name,
    CategoriesData categories,
    SkillsData skills,
    int health,
    int maxHealth,
    int[] attacks,
    PlayerData[] players,
    ClanData clan,
    int streak,
    int positionInTop,
    League league)
{
    /// <summary>The party's name, or the single player's.</summary>
    public string Name { get; } = name;

    public CategoriesData Categories { get; } = categories;

    public SkillsData Skills { get; } = skills;

    public int Health { get; set; } = health;

    public int MaxHealth { get; } = maxHealth;

    /// <summary>Strong, medium and weak.</summary>
    public int[] Attacks { get; set; } = attacks;

    /// <summary>The leader comes first.</summary>
    public PlayerData[] Players { get; } = players;

    /// <summary>Fights won in this series of rematches.</summary>
    public int Wins { get; set; }

    public League League { get; } = league;

    public ClanData Clan { get; } = clan;

    public int WinStreak { get; set; } = streak;

    /// <summary>
    /// ParseTeam does not fill this, so it is 0 until someone sets it; the same goes for
    /// PositionInTopAfterFight and Wins.
    /// </summary>
    public int WinStreakAfterFight { get; set; }

    public int PositionInTop { get; set; } = positionInTop;

    public int PositionInTopAfterFight { get; set; }

    /// <summary>
    /// A missing name becomes empty text, and missing categories or skills an empty object, so
    /// their parsers still get something to read. The clan has no such default: its parser receives
    /// whatever Object() returns.
    /// </summary>
    public static TeamData ParseTeam(JsonObject data) => new(
        data["name"].Text() ?? "",
        CategoriesData.ParseCategories(data["categories"].Object() ?? []),
        new SkillsData { Datas = SkillsData.ParseSkills(data["skills"].Object() ?? []) },
        data["health"].Int(),
        data["maxHealth"].Int(),
        data["attacks"].Ints(),
        data["players"].Records(PlayerData.ParseGroupFightPlayer),
        ClanData.ParseClanData(data["clan"].Object()),
        data["streak"].Int(),
        data["positionInTop"].Int(),
        (League)data["league"].Int());

    /// <summary>
    /// Null if no player has this id.
    /// </summary>
    public PlayerData? GetPlayer(string? id) => Array.Find(Players, player => player.Id == id);

    public int CountOnlinePlayers() => Players.Count(player => player.Online);

    /// <summary>
    /// In the order of Players, as is GetStartCups, so one index means the same player in all
    /// three. A player with 120 cups and a CupsDiff of 20 started with 100.
    /// </summary>
    public int[] GetCups() => Array.ConvertAll(Players, player => player.Cups);

    /// <summary>The cups that each player had before the fight.</summary>
    public int[] GetStartCups() => Array.ConvertAll(Players, player => player.Cups - player.CupsDiff);

    /// <summary>Fewest cups first.</summary>
    public PlayerData[] GetSortedPlayersByCups() => [.. Players.OrderBy(player => player.Cups)];

    /// <summary>
    /// With no players the left side is null, which matches no actual player id.
    /// </summary>
    public bool AmILeader() => Players.FirstOrDefault()?.Id == GameController.Instance.MyPlayerContext.PlayerId;
}
