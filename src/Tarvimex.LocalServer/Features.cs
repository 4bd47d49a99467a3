/*
 * Names the server's features as types, grouped by subject, without creating any of them. Because
 * position decides when a feature gets its turn, moving an entry changes behaviour even though the
 * list holds no logic. A feature usually depends on others through its constructor:
 * TournamentsFeature, for one, takes QuestionsFeature and SimulatedPlayersFeature, and both stand
 * above it. FightCallsFeature likewise follows FightsFeature and ShopFeature, and its Register
 * adds calls to the endpoint that FightsFeature owns.
 */
using Tarvimex.LocalServer.Academy;
using Tarvimex.LocalServer.Accounts;
using Tarvimex.LocalServer.Achievements;
using Tarvimex.LocalServer.BattleLog;
using Tarvimex.LocalServer.Bonuses;
using Tarvimex.LocalServer.Chat;
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Daily;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Fights.Results;
using Tarvimex.LocalServer.Friends;
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Leagues;
using Tarvimex.LocalServer.Levels;
using Tarvimex.LocalServer.Names;
using Tarvimex.LocalServer.Pages;
using Tarvimex.LocalServer.Parties;
using Tarvimex.LocalServer.Questions;
using Tarvimex.LocalServer.Rebirth;
using Tarvimex.LocalServer.Requests;
using Tarvimex.LocalServer.Search;
using Tarvimex.LocalServer.Settings;
using Tarvimex.LocalServer.Shop;
using Tarvimex.LocalServer.Simulation;
using Tarvimex.LocalServer.Skills;
using Tarvimex.LocalServer.Startup;
using Tarvimex.LocalServer.Statistics;
using Tarvimex.LocalServer.Tutorials;
using Tarvimex.LocalServer.Watching;

namespace Tarvimex.LocalServer;

/// <summary>Everything the server does. Features are registered, seeded, started and asked for their keys in this order.</summary>
public static class Features
{
    /// <summary>
    /// Built once, when the class is first used, and offered as a read-only list. The compiler
    /// checks that each named class exists, but not that it is a Feature, nor that a new feature
    /// has been added here. When placing one, look at what it does in each pass: EnergyFeature, for
    /// example, writes its energyInfo key before TournamentsFeature writes activeTournament. Keep
    /// the two entries under the comment about rebirth below the fight features, since resuming a
    /// rebirth relies on the return to a fight having had its turn first.
    /// </summary>
    public static IReadOnlyList<Type> All { get; } =
    [
        typeof(StartupFeature),
        typeof(CrashLogFeature),
        typeof(PagesFeature),

        typeof(PlayersFeature),
        typeof(ContextsFeature),
        typeof(AccountsFeature),
        typeof(SlotsFeature),
        typeof(LinkCodesFeature),
        typeof(IdentitiesFeature),
        typeof(NamesFeature),
        typeof(SettingsFeature),
        typeof(FlagsFeature),
        typeof(TutorialsFeature),
        typeof(SimulatedPlayersFeature),

        typeof(LevelsFeature),
        typeof(EnergyFeature),
        typeof(SkillsFeature),
        typeof(LearningFeature),
        typeof(InventoryFeature),
        typeof(EquipmentFeature),
        typeof(ChestsFeature),
        typeof(ShopFeature),
        typeof(PromotionsFeature),
        typeof(ItemSalesFeature),
        typeof(PremiumCharactersFeature),

        typeof(AcademyFeature),
        typeof(TutorFeature),
        typeof(BoostersFeature),
        typeof(VideoBonusFeature),
        typeof(GratitudeFeature),
        typeof(ReferralsFeature),
        typeof(AchievementsFeature),
        typeof(RoadmapFeature),

        typeof(FriendsFeature),
        typeof(NetworkFriendsFeature),
        typeof(ProfilesFeature),
        typeof(RequestsFeature),
        typeof(ChallengesFeature),
        typeof(PartiesFeature),

        typeof(ClansFeature),
        typeof(ClanSettingsFeature),
        typeof(ClanRolesFeature),
        typeof(ClanJoiningFeature),
        typeof(ClanInvitationsFeature),
        typeof(ClanTopsFeature),
        typeof(ChampionshipFeature),
        typeof(SimulatedClansFeature),

        typeof(ChatFeature),
        typeof(ChatModerationFeature),
        typeof(WorldChatFeature),
        typeof(ClanChatFeature),
        typeof(PartyChatFeature),
        typeof(SmallTalkFeature),

        typeof(QuestionsFeature),
        typeof(FightsFeature),
        typeof(FightCallsFeature),
        typeof(FightRewardsFeature),
        typeof(FightRecordsFeature),
        typeof(StakesFeature),
        typeof(SimulatedFightersFeature),
        typeof(SearchFeature),
        typeof(TeamSearchFeature),
        typeof(ReadyCheckFeature),
        typeof(CandidatesFeature),
        typeof(FriendlyPartiesFeature),
        typeof(SimulatedPartiesFeature),
        typeof(TournamentsFeature),
        typeof(DailyRoundsFeature),
        typeof(DailyTopsFeature),
        typeof(DailyHistoryFeature),
        typeof(BattleLogFeature),
        typeof(OpinionsFeature),
        typeof(ShowFightsFeature),
        typeof(WatchingFeature),

        // After the fights, as a player returns to a fight before a rebirth is resumed.
        typeof(CharacterChangeFeature),
        typeof(RebirthFeature),

        typeof(LeaguesFeature),
        typeof(SeasonsFeature),
        typeof(TopsFeature),
        typeof(StatisticsFeature),
        typeof(ReviewsFeature),
        typeof(FightAchievementsFeature),
    ];
}
