/*
 * Checks how MyPlayerContext turns the server's JSON into the player model and which events it
 * raises on the way. The constructor subscribes to the events and writes each one to _events as
 * text. Parse clears that list, feeds one JSON object to the model and returns the events joined
 * in order. Snapshot turns the model into comparable text by field, so tests can tell exactly
 * which fields a parse touched. Most tests parse Everything first to have a filled model to
 * change.
 */
using System.Text.Json;
using Tarvimex.Game.App;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.Competition;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Player;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Game.Progression.SideRewards;

namespace Tarvimex.Tests.Game.Player;

public sealed class PlayerContextTests : IDisposable
{
    /// <summary>
    /// Holds odd entries on purpose for the tests: empty item names, a bonus of type "new", an
    /// empty consumable slot and two ad times one millisecond apart. Almost every value differs
    /// from the model's default, which the test for another player depends on.
    /// </summary>
    private const string Everything = """
        {"name": "Ann", "playerId": "p1", "flag": "ua", "character": 12, "cups": 340, "reborn": true, "maxHealth": 150,
         "strongAttack": 30, "neutralAttack": 20, "weakAttack": 10, "sumSkills": [3, 1],
         "levelInfo": {"lvl": 7, "expForNextLvl": 300, "currentExp": 120},
         "skills": {"points": [2, 1], "explored": [true, true], "upgraded": [false, true]},
         "categories": {"strong": ["art"], "weak": "sport"},
         "equipment": {"inventory": ["hat", "", "cape"], "equipped": ["hat", "", "cape"]},
         "statistics": {"wins": 9, "winStreak": 4, "strongCharacterHistogram": [9], "weakCharacterHistogram": [2, 3],
                        "strongCategoryHistogram": [5], "weakCategoryHistogram": [6]},
         "gcInfo": {"id": "c"}, "fbInfo": {"id": "f", "name": "Ann F"}, "gpInfo": {"id": "g"},
         "tutorial": [0, 1, 2], "gems": 11, "gold": 500, "language": "ua", "league": 2, "showReview": 1, "academyLevel": 3,
         "resetSkillsUsed": true, "resetCharUsed": true, "changeNameUsed": true, "infinityEnergyDay": true, "snow": true,
         "tauntsPurchased": true, "showWhatsNew": true, "audioInFight": true, "serverMessage": "Hello", "roadmapStep": 5,
         "energyGivenBack": 1, "newBonus": {"type": "gold", "id": 1, "amount": 40},
         "activeBonuses": [{"type": "skillUp", "id": 2, "skill": 3, "increase": 4, "timerEnd": 1773144000001}, {"type": "new"}],
         "subscribers": 2, "clanInvitations": 1, "achievements": {"progress": [1, 2], "freshStars": [1, 0, 2], "stars": [3]},
         "rewards": {"invites": {"users": ["Bo"], "gems": 4}, "monthTop": {"gems": 3, "position": 8}, "likeUs": {"gems": 2},
                     "update": {"gems": 1}},
         "consumables": [null, {"name": "chest", "level": 6, "reward": {"amount": 15, "currency": 1}}],
         "friends": ["p2"], "boughtFlags": ["pirate"], "boughtCharacters": [27],
         "tulrickAds": {"counter": 3, "availableAt": 1773143999999}, "emberlinAds": {"counter": 1, "availableAt": 1773144000000},
         "clan": {"id": "c1", "name": "Owls"}}
        """;

    /// <summary>
    /// Field initializers run in this order, so the test app exists before the controller is built.
    /// </summary>
    private readonly TestApp _test = new();
    private readonly GameController _game = new(new GameConfiguration());
    private readonly List<string> _events = [];

    public PlayerContextTests()
    {
        Me.LevelUp += level => _events.Add($"level {level}");
        Me.MyClanUpdated += () => _events.Add($"clan {Me.MyClan.Id}");
        Me.SubscribersCounterChanged += count => _events.Add($"subscribers {count}");
        Me.ClanSubscribersCounterChanged += count => _events.Add($"invitations {count}");
    }

    private MyPlayerContext Me => _game.MyPlayerContext;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void AFullContextFillsTheModel()
    {
        // No level event comes although level 7 arrives, because a first context is not a
        // level-up.
        Assert.Equal("subscribers 2, invitations 1, clan c1", Parse(Everything));

        Assert.Equal(("Ann", "ua", 12, 340, 150), (Me.PlayerName, Me.Flag, Me.SapionIndex, Me.CupsNumber, Me.MaxHealth));
        // The 5 losses match the sum of weakCharacterHistogram, 2 + 3, and not the 6 in the
        // category histogram.
        Assert.Equal((11, 500, 9, 5, 4), (Me.Gems, Me.Gold, Me.Wins, Me.Losses, Me.WinStreak));
        // The first league received leaves OldLeague at its default.
        Assert.Equal((League.Professional, League.Default), (Me.League, Me.OldLeague));
        // Level 7 less the 2 + 1 points already spent leaves 4. The 3 is the sum of freshStars, 1
        // + 0 + 2.
        Assert.Equal((4, 3), (Me.CountAvailableSkillPoints(), Me.AchievementsNotificationNumber));
        Assert.Equal([30, 20, 10], Me.Attacks);
        // The empty name keeps its place in the inventory but is dropped from the equipped items.
        Assert.Equal(["hat", "", "cape"], Me.Inventory);
        Assert.Equal(["hat", "cape"], Me.Equipped);
        Assert.Equal([TutorialParts.Skills], Enum.GetValues<TutorialParts>().Where(Me.IsTutorialPending));
        Assert.Equal(new GoldBonus(1, 40), Me.NewBonus);
        // The entry of type "new" does not become an active bonus.
        Assert.Equal([new SkillBonus(2, 3, 4, 1773144000001)], Me.ActiveBonuses);
        // An empty consumable slot stays as null, so the positions of the others do not shift.
        Assert.Equal([null, new("chest", 6, new Money(15, Currency.Gems))], Me.Consumables.AsEnumerable());
        // The order is the model's own; in the JSON the four rewards come the other way round.
        Assert.Equal(
            ["update 1", "likeUs 2", "monthTop 3", "invites 4"],
            Me.Rewards.Select(r => $"{r.Type.ToRewardTypeString()} {r.GemsAmount}"));
        Assert.Equal((true, false), (Me.TulrickAds!.IsTimeAvailable(), Me.EmberlinAds!.IsTimeAvailable()));
        Assert.Equal(Language.Ukrainian, LocalizationManager.Instance.CurrentLang);
    }

    [Fact]
    public void APartialContextChangesOnlyItsKeysTheIdentitiesAndTheAudioSwitch()
    {
        Parse(Everything);
        var before = Snapshot(Me);

        // A null counts as missing, so the gems stay. The player id is the same, so nothing is
        // reset.
        Parse("""{"playerId": "p1", "gold": 1, "gems": null, "league": 3, "fbInfo": "none"}""");

        // Except keeps the fields whose value has changed. AudioInFight and the identities for
        // Game Center and Google Play are listed though their keys are absent: for these, absence
        // is a value. OldLeague changes because the league moves from 2 to 3.
        Assert.Equal(
            ["AudioInFight", "FacebookInfo", "GameCenterInfo", "Gold", "GooglePlayInfo", "League", "OldLeague"],
            Snapshot(Me).Except(before).Select(field => field.Key).Order());
    }

    [Fact]
    public void AnotherPlayerInheritsNothingAndIsNoLevelUp()
    {
        const string Other = """{"playerId": "p9", "levelInfo": {"lvl": 2}, "league": 0}""";
        // AdsWatchedTotal is given the same value in both models because it must outlive a change
        // of player.
        var fresh = new MyPlayerContext { AdsWatchedTotal = 6 };
        Parse(Everything);
        // The second parse moves the league on, so that OldLeague leaves its default as well.
        Parse(Everything.Replace("\"league\": 2", "\"league\": 3"));
        Me.AdsWatchedTotal = 6;

        // Were a field left at its default here, a reset that forgets it would go unnoticed.
        Assert.Equal(
            ["AdsWatchedTotal", "IsFightTutorialPending"], Snapshot(Me).Intersect(Snapshot(fresh)).Select(f => f.Key).Order());

        // Going from level 7 to 2 raises no level event, as the level belongs to someone else. The
        // counters and the clan do announce their return to empty.
        Assert.Equal("invitations 0, subscribers 0, clan ", Parse(Other));
        fresh.ParseMyContext(JsonNode.Parse(Other)!.AsObject());
        Assert.Equal(Snapshot(fresh), Snapshot(Me));
        // Without a player id the context belongs to the current player, so the step from level 2
        // to 3 is announced.
        Assert.Equal("level 3", Parse("""{"levelInfo": {"lvl": 3}}"""));
    }

    /// <summary>
    /// A fall in level is announced like a rise, but progress within a level is not. A clan is
    /// compared by its id, so a new name alone raises nothing, while a null clan is announced with
    /// an empty id.
    /// </summary>
    [Theory]
    [InlineData("""{"levelInfo": {"lvl": 8}}""", "level 8")]
    [InlineData("""{"levelInfo": {"lvl": 1}}""", "level 1")]
    [InlineData("""{"levelInfo": {"lvl": 7, "currentExp": 200}}""", "")]
    [InlineData("""{"levelInfo": {}}""", "")]
    [InlineData("""{"subscribers": 2, "clanInvitations": 1, "clan": {"id": "c1", "name": "Larks"}}""", "")]
    [InlineData("""{"subscribers": 3, "clanInvitations": 0, "clan": null}""", "subscribers 3, invitations 0, clan ")]
    public void OnlyRealChangesAreAnnounced(string context, string events)
    {
        Parse(Everything);

        Assert.Equal(events, Parse(context));
    }

    [Fact]
    public void ALevelUpLeavesWhatTheMainSceneNeedsToShowIt()
    {
        Parse(Everything);
        Assert.False(_game.IsLevelUp);

        Parse("""{"levelInfo": {"lvl": 21, "expForNextLvl": 900, "currentExp": 5}}""");

        Assert.True(_game.IsLevelUp);
        // The settings keep the experience from before the level-up, 120 of 300, and not the new 5
        // of 900.
        Assert.Equal((120, 300), (_test.App.Settings.GetInt("prevExp"), _test.App.Settings.GetInt("prevMaxExp")));
        Assert.Equal(
            ["Analytics: LevelUp Level=21", "Analytics: level_up level=21", "Analytics: level_up_21"],
            _test.Logged.Select(entry => entry.Message).Where(line => line.StartsWith("Analytics")));
    }

    [Theory]
    [InlineData(""" "gold": "many" """)]
    [InlineData(""" "activeBonuses": [{"type": "exp"}] """)]
    [InlineData(""" "achievements": {"progress": []} """)]
    public void AMalformedKeyStopsTheParseThere(string malformed)
    {
        Assert.Throws<FormatException>(() => Parse($$"""{"roadmapStep": 4, {{malformed}}, "gems": 3}"""));

        // The parser follows its own order, not that of the JSON: gems are set though they stand
        // after the bad key, and roadmapStep is not though it stands before it. What was set
        // before the failure stays.
        Assert.Equal((3, 0), (Me.Gems, Me.RoadmapStep));
    }

    /// <summary>
    /// Comparing raw JSON text makes arrays and nested objects equal by content, where comparing
    /// the properties themselves could compare references.
    /// </summary>
    private static Dictionary<string, string> Snapshot(MyPlayerContext player) =>
        JsonSerializer.SerializeToElement(player).EnumerateObject()
            .ToDictionary(field => field.Name, field => field.Value.GetRawText());

    /// <summary>Returns the events that the context raised.</summary>
    private string Parse(string context)
    {
        // Cleared first, so that events from earlier parses do not show up in the result.
        _events.Clear();
        Me.ParseMyContext(JsonNode.Parse(context)!.AsObject());
        return string.Join(", ", _events);
    }
}
