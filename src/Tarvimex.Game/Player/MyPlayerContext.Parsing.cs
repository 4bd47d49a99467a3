/*
 * Copies the server's JSON about the player into the player model. ParseMyContext takes a context:
 * it first clears the model if the message is about another player, then reads the common part,
 * the linked identities, the account, the notices and the belongings. Most values change only when
 * their key is present, which is what lets a partial context through. The public parsers for
 * single sections are the ones that the context parse uses too, so both routes store the data
 * alike.
 */
using Tarvimex.Game.Competition;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Game.Progression.Characters;
using Tarvimex.Game.Progression.Inventory;
using Tarvimex.Game.Progression.SideRewards;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Player;

public sealed partial class MyPlayerContext
{
    /// <summary>None for a kind of bonus that this client does not know.</summary>
    public static Bonus? ParseOneBonus(JsonObject bonus)
    {
        Log.Info($"PARSE ONE BONUS: {PayloadSummary.Of(bonus)}");
        // A message without a type ends in the last arm as well and gives null.
        return bonus["type"].Text() switch
        {
            "skillUp" => new SkillBonus(
                bonus["id"].Int(), bonus["skill"].Int(), bonus["increase"].Int(), bonus["timerEnd"].Double()),
            "gold" => new GoldBonus(bonus["id"].Int(), bonus["amount"].Int()),
            "exp" => new ExpBonus(bonus["id"].Int(), bonus["amount"].Int()),
            _ => null,
        };
    }

    /// <summary>Takes a whole or a partial context. Absence clears only the linked identities and "audioInFight".</summary>
    public void ParseMyContext(JsonObject userContext)
    {
        // Has to come before ParseCommonContext, while PlayerId still names the previous player.
        // With "17" held, a context for "23" clears the model; one for "17", one without an id, or
        // the first one of all does not.
        if (userContext["playerId"].Text() is { } playerId && PlayerId.Length > 0 && playerId != PlayerId)
            ForgetPlayer();

        ParseCommonContext(userContext);
        // A partial context must repeat these three to keep them. SignInComponent.IsLinked reads
        // such a field, so a context without "fbInfo" makes the Facebook binding look undone.
        GameCenterInfo = SocialInfo.ParseIfBound(userContext["gcInfo"]);
        FacebookInfo = SocialInfo.ParseIfBound(userContext["fbInfo"]);
        GooglePlayInfo = SocialInfo.ParseIfBound(userContext["gpInfo"]);
        ParseAccount(userContext);
        ParseNotices(userContext);
        ParseBelongings(userContext);
        // Tests for the key, not the value: a missing "clan" keeps the present clan, while an
        // explicit null is passed on to ParseClanData.
        if (userContext.ContainsKey("clan"))
            MyClan = ClanData.ParseClanData(userContext["clan"].Object());
        AudioInFight = userContext["audioInFight"].Bool();
    }

    public void ParseTutorial(JsonArray tutorial) => TutorialProgress = tutorial.Ints();

    /// <summary>
    /// Null clears the bonus, and so does a kind that ParseOneBonus does not know. ParseNotices
    /// calls this only with an object, so a context that lacks the key keeps the old bonus.
    /// </summary>
    public void ParseNewBonus(JsonObject? bonus) => NewBonus = bonus is null ? null : ParseOneBonus(bonus);

    /// <summary>A kind that this client does not know is skipped; gold and experience cannot be active.</summary>
    public void ParseActiveBonuses(JsonArray bonuses) => ActiveBonuses =
    [
        .. bonuses.Map(ParseOneBonus).OfType<Bonus>()
            .Select(bonus => bonus as SkillBonus ?? throw new FormatException($"A {bonus.BonusType} bonus is listed as active.")),
    ];

    public void ParseAchievements(JsonObject achievements)
    {
        // Each array replaces the one held, so the message has to bring full lists and not
        // changes.
        Progress = achievements["progress"].RequiredArray().Ints();
        FreshStars = achievements["freshStars"].RequiredArray().Ints();
        Stars = achievements["stars"].RequiredArray().Ints();
        // The badge counts stars, not achievements: fresh stars of 0, 2 and 1 give 3.
        AchievementsNotificationNumber = FreshStars.Sum();
    }

    public void ParseRewards(JsonObject rewards) => Rewards = Reward.ParseAll(rewards);

    private void ParseAccount(JsonObject userContext)
    {
        if (userContext["tutorial"].Array() is { } tutorial)
            ParseTutorial(tutorial);
        // A missing key or a JSON null keeps the old value, but a zero that is present is stored.
        // With 50 gold, "gold": 0 leaves 0 and an empty context leaves 50. The other lines of this
        // shape work alike.
        Gems = userContext["gems"]?.Int() ?? Gems;
        Gold = userContext["gold"]?.Int() ?? Gold;
        // Uses the same SetLanguage as the login scene, so the language sent by the server
        // replaces the one picked there.
        if (userContext["language"].Text() is { } language)
            LocalizationManager.Instance.SetLanguage(language);
        // The cast is to the nullable type, so a missing league stays null and falls back to the
        // old one. The number is not checked against the members of the enum.
        League = (League?)userContext["league"]?.Int() ?? League;
        ResetSkillsUsed = userContext["resetSkillsUsed"]?.Bool() ?? ResetSkillsUsed;
        ResetCharUsed = userContext["resetCharUsed"]?.Bool() ?? ResetCharUsed;
        ChangeNameUsed = userContext["changeNameUsed"]?.Bool() ?? ChangeNameUsed;
        ShowReview = userContext["showReview"]?.Int() ?? ShowReview;
        AcademyLevel = userContext["academyLevel"]?.Int() ?? AcademyLevel;
    }

    private void ParseNotices(JsonObject userContext)
    {
        if (userContext["newBonus"].Object() is { } newBonus)
            ParseNewBonus(newBonus);
        if (userContext["activeBonuses"].Array() is { } activeBonuses)
            ParseActiveBonuses(activeBonuses);
        Subscribers = userContext["subscribers"]?.Int() ?? Subscribers;
        ClanSubscribers = userContext["clanInvitations"]?.Int() ?? ClanSubscribers;
        if (userContext["achievements"].Object() is { } achievements)
            ParseAchievements(achievements);
        if (userContext["rewards"].Object() is { } rewards)
            ParseRewards(rewards);
        InfinityEnergyDay = userContext["infinityEnergyDay"]?.Bool() ?? InfinityEnergyDay;
        ServerMessage = userContext["serverMessage"].Text() ?? ServerMessage;
        // Added up, unlike the values around it: 3 held and 2 arriving make 5. Parsing the same
        // context twice therefore counts its amount twice.
        EnergyGivenBack += userContext["energyGivenBack"].Int();
    }

    private void ParseBelongings(JsonObject userContext)
    {
        TauntsPurchased = userContext["tauntsPurchased"]?.Bool() ?? TauntsPurchased;
        if (userContext["consumables"].Array() is { } consumables)
            Consumables = ConsumableItemData.Parse(consumables);
        Snow = userContext["snow"]?.Bool() ?? Snow;
        ShowWhatsNew = userContext["showWhatsNew"]?.Bool() ?? ShowWhatsNew;
        // A list that arrives replaces the held one whole; entries are not merged.
        MyFriends = userContext["friends"]?.Texts().ToList() ?? MyFriends;
        BoughtFlags = userContext["boughtFlags"]?.Texts().ToList() ?? BoughtFlags;
        RoadmapStep = userContext["roadmapStep"]?.Int() ?? RoadmapStep;
        BoughtCharacters = userContext["boughtCharacters"]?.Ints().ToList() ?? BoughtCharacters;
        if (userContext["tulrickAds"].Object() is { } tulrickAds)
            TulrickAds = PremiumCharAds.Parse(tulrickAds);
        if (userContext["emberlinAds"].Object() is { } emberlinAds)
            EmberlinAds = PremiumCharAds.Parse(emberlinAds);
    }

    /// <summary>Clears all that belongs to a player, so that none of it passes to the next one. Listeners stay.</summary>
    private void ForgetPlayer()
    {
        // Runs before the new player's values are read. A field that is added to the parsers above
        // needs a reset here too, or a partial context for the next player would leave the last
        // one's value in place.
        ResetCommonContext();
        GameCenterInfo = FacebookInfo = GooglePlayInfo = null;
        Gems = Gold = AcademyLevel = ShowReview = RoadmapStep = AchievementsNotificationNumber = 0;
        ResetSkillsUsed = ResetCharUsed = ChangeNameUsed = TauntsPurchased = false;
        Snow = ShowWhatsNew = AudioInFight = InfinityEnergyDay = false;
        // The four properties receive the same empty collection. The parsers here assign new
        // collections instead of filling the old ones, so a later parse of one does not touch the
        // others.
        Stars = FreshStars = Progress = TutorialProgress = [];
        // Writes the _league field directly, not through League, and resets OldLeague with it, so
        // that the two agree.
        _league = OldLeague = League.Default;
        TulrickAds = EmberlinAds = null;
        ServerMessage = null;
        EnergyGivenBack = 0;
        NewBonus = null;
        ActiveBonuses = [];
        Rewards = [];
        Consumables = [];
        MyFriends = [];
        BoughtFlags = [];
        BoughtCharacters = [];

        // These three tell their listeners, or a badge would go on showing the last player's count.
        Subscribers = ClanSubscribers = 0;
        MyClan = new();
    }
}
