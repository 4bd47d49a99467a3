/*
 * Feeds server messages to the game's components and checks the models and events that result.
 * Push delivers a server event by name, while Answer replies to the call under way and returns the
 * request that was sent. Handlers and callbacks write to Heard, so its content shows both what was
 * announced and in which order. Tests that need a filled model push Context first.
 */
using Tarvimex.Game.Menu.Requests;
using Tarvimex.Game.Player;
using Tarvimex.Game.Progression.Academy;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Tests.Game.App;

namespace Tarvimex.Tests.Game.Player;

public sealed class GameContextTests : ComponentTest
{
    /// <summary>
    /// The first study has no timerEnd and so counts as ready, while the second is still running.
    /// The two notifications expire 60 seconds apart, on either side of the line between lapsed and
    /// open.
    /// </summary>
    private const string Context = """
        {"userContext": {"playerId": "secret-id", "gems": 10},
         "studyInfo": [{"category": "art", "reward": {"gold": 5, "exp": 2}, "pollfishMultiplier": 3}, {"timerEnd": 1773144060000}],
         "energyInfo": {"type": 1, "maxGames": 5, "gamesRemaining": 0, "recovering": {"fillOneTime": 600000, "timerEnd": 9}},
         "expPacks": [{"exp": 100, "price": 4}], "shopBadge": true, "activeTournament": {"finishAt": 1773150000000},
         "notifications": [{"id": "lapsed", "expireTime": 1773144000000},
                           {"id": "open", "type": "inviteToParty", "asker": {"name": "Bo"}, "expireTime": 1773144060000}],
         "party": {"members": [{"playerId": "secret-id"}]}}
        """;

    [Fact]
    public void AFetchedContextReachesEveryComponentAndThenTheCaller()
    {
        var fetcher = new GetPlayerContextComponent();
        fetcher.GetPlayerContext(Root, () => Heard.Add("failed call"));
        // The first call is answered with an error, so its callback must not run and "failed call"
        // must not show up in Heard.
        Answer("""{"error": {"code": 7}}""");
        // The callback reads the model itself, so "badge True" proves that the context was parsed
        // before the caller was told.
        fetcher.GetPlayerContext(Root, () => Heard.Add($"badge {Root.ShopData.ShopBadge}"));
        Assert.Contains("getContext", Answer($$"""{"res": [{{Context}}]}"""));

        Assert.Equal(["badge True"], Heard);
        Assert.Equal((10, 1), (Root.MyPlayerContext.Gems, Root.StudyComponent.studiesNotificationNumber));
        Assert.Equal((600000, false), (Root.EnergyComponent.FillOneTime, Root.EnergyComponent.EnoughForFight));
        Assert.Equal((100, 4), (Root.ExpComponent.ExpValue[0], Root.ExpComponent.ExpPrice[0]));
        Assert.Equal((true, 1773150000000), (Root.PartyComponent.PartyExists(), Root.ActiveDailyComponent.FinishAt));
        // The player id occurs twice in the context, and neither may reach the log.
        Assert.DoesNotContain("secret-id", Logged);

        // This context leaves out the party, the badge and the tournament. For these a missing key
        // means gone, so each falls back to its empty value instead of keeping the former one.
        Push("updateGameContext", """{"userContext": {}, "studyInfo": [], "energyInfo": {}, "expPacks": [], "notifications": []}""");
        Assert.Equal((false, -1), (Root.PartyComponent.PartyExists(), Root.ActiveDailyComponent.FinishAt));
        Assert.False(Root.ShopData.ShopBadge);
    }

    [Fact]
    public void FriendsAndCountersFollowEventsEvenBeforeAnyContext()
    {
        // Removing a friend who is not in the list must do no harm. After that a and b are added
        // and a is removed, which leaves b alone.
        Push("removeFriend", "\"a\"");
        Push("addFriend", "\"a\"");
        Push("addFriend", "\"b\"");
        Push("removeFriend", "\"a\"");
        Push("updateSubscribers", "2");
        Push("updateClanInvitations", "3");
        Push("updatePlayerContext", """{"playerId": "me", "gold": 4}""");

        var me = Root.MyPlayerContext;
        Assert.Equal(("b", 2, 3, 4), (Assert.Single(me.MyFriends), me.Subscribers, me.ClanSubscribers, me.Gold));
    }

    /// <summary>
    /// A maximum of -1 is shown as 100/100. Zero games left do not by themselves prevent a fight:
    /// the second case has no recovery and is enough, while the third has a recovery running and is
    /// not.
    /// </summary>
    [Theory]
    [InlineData("""{"type": 0, "maxGames": -1, "gamesRemaining": -1}""", "100/100 -1 -1 True")]
    [InlineData("""{"type": 4, "maxGames": 5, "gamesRemaining": 0, "recovering": null}""", "0/5 -1 -1 True")]
    [InlineData("""{"type": 3, "maxGames": 5, "gamesRemaining": 0, "recovering": {"fillOneTime": 6, "timerEnd": 7}}""",
        "0/5 6 7 False")]
    public void OnlyPushedEnergyIsAnnounced(string info, string state)
    {
        var energy = Root.EnergyComponent;
        energy.EnergyArrivedEvent += () =>
            Heard.Add($"{energy.GamesRemaining}/{energy.MaxGames} {energy.FillOneTime} {energy.TimerEnd} {energy.EnoughForFight}");

        // The context carries energy too but must raise no event, so Heard holds just the state
        // from the push that follows.
        Push("updateGameContext", Context);
        Push("energyInfo", info);

        Assert.Equal([state], Heard);
    }

    /// <summary>
    /// Success brings the new number of gems from the server. Code 302 calls the "poor" callback,
    /// and code 301 calls neither; both leave the 10 gems alone.
    /// </summary>
    [Theory]
    [InlineData("""{"res": [{"gems": 3}]}""", "recovered", 3)]
    [InlineData("""{"error": {"code": 302}}""", "poor", 10)]
    [InlineData("""{"error": {"code": 301}}""", null, 10)]
    public void ARecoverySettlesTheGemsAndLeavesTheEnergyToTheServer(string answer, string? outcome, int gems)
    {
        Push("updateGameContext", Context);

        Root.EnergyComponent.RecoverSeveralBars(2, () => Heard.Add("poor"), _ => Heard.Add("recovered"));

        Assert.Contains("\"recoverSeveralGames\":[2]", Answer(answer));
        // SingleOrDefault throws if both callbacks ran. The energy stays at 0 even on success,
        // since its new value has to come from the server separately.
        Assert.Equal((outcome, gems, 0), (Heard.SingleOrDefault(), Root.MyPlayerContext.Gems, Root.EnergyComponent.GamesRemaining));
    }

    [Fact]
    public void AScrollKeepsWhatItsSuccessorLeavesOut()
    {
        const string Next = """1, {"category": "sport", "reward": {}, "bonus": {"bonusType": 0, "coef": 2, "time": 5}}""";
        var study = Root.StudyComponent;
        study.StudyEndedEvent += () => Heard.Add($"{study.studiesNotificationNumber} ready");
        // Sent before any context, this must be ignored without an event, which is why Heard has
        // two entries for three pushes.
        Push("endStudy", Next);
        Push("updateGameContext", Context);

        // The arguments are the scroll's index and its new content. Scroll 1 now has no timer, so
        // both are ready; the next push gives scroll 0 a timer and the number falls to 1.
        Push("endStudy", Next);
        Push("endStudy", """0, {"timerEnd": 1773144090000, "bonus": {"bonusType": 1, "reducerType": 1, "percentage": 50}}""");

        var scrolls = study.studyInfo;
        Assert.Equal(["2 ready", "1 ready"], Heard);
        // Scroll 0's second version names no category, reward or multiplier. The category becomes
        // null, but the multiplier 3 and the gold and experience reward stay.
        Assert.Equal((null, "sport", 3), (scrolls.categories[0], scrolls.categories[1], scrolls.pollfishMultipliers[0]));
        Assert.Equal([AcademyRewardType.GoldPlusExp, AcademyRewardType.Exp], scrolls.rewards.Select(reward => reward!.Type));
        Assert.Equal(
            new StudyBonus { Type = StudyBonusType.Reducer, ReducerType = ReducerType.Relative, RelativePercentage = 50 },
            scrolls.bonuses[0]);
        Assert.Equal(new StudyBonus { MultiplierCoef = 2 }, scrolls.bonuses[1]);
    }

    [Fact]
    public void BonusEventsComeAfterTheModelHasChanged()
    {
        var me = Root.MyPlayerContext;
        me.ActiveBonuses = [new SkillBonus(1, 0, 2, 0)];
        // The handlers read the model when the event is raised, so a change made after the event
        // would show old values in Heard.
        Root.SkillBoostersComponent.NewBonusEvent += () => Heard.Add($"offer {me.NewBonus?.BonusType}");
        Root.SkillBoostersComponent.UnboostSkillEvent += () =>
            Heard.Add($"{me.MaxHealth} {me.WeakAttack} {me.SumSkills[0]} {me.ActiveBonuses.Count}");

        Push("newBonus", """{"type": "exp", "amount": 5}""");
        // An unknown bonus type clears the offer but is still announced, hence the entry "offer "
        // with nothing after it.
        Push("newBonus", """{"type": "hat"}""");
        Push("unboostSkill", """{"maxHealth": 90, "weakAttack": 8, "sumSkills": [1], "activeBonuses": []}""");

        Assert.Equal(["offer Exp", "offer ", "90 8 1 0"], Heard);
    }

    [Fact]
    public void RequestsQueueUpAndLapse()
    {
        var requests = Root.AskNotificationComponent;
        requests.AskNotificationArrived += request => Heard.Add(request.Id);
        Push("updateGameContext", Context);

        // The unknown type "picnic" ends up as Duel. Just this pushed request is announced; those
        // from the context join the queue silently.
        Push("newNotification", """{"id": "new", "type": "picnic", "expireTime": 1773144060000}""");
        requests.CheckForExpired();

        Assert.Equal(["new"], Heard);
        Assert.Equal([AskNotificationType.InviteToParty, AskNotificationType.Duel], requests.AskNotifications.Select(r => r.Type));
    }
}
