/*
 * Feeds JSON to the parsers of players, clans, emblems and the daily contest, and checks defaults,
 * numbering and rounding. One further test covers which actions a clan role may take on another.
 * Most tests need no running app, as the parsers work on the JSON alone.
 */
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Tests.Game.Social;

public sealed class SocialRecordsTests
{
    [Fact]
    public void PlayerRowsAreNumberedUnlessTheyCarryAPosition()
    {
        var rows = PlayerForTop.ParseMany(JsonNode.Parse("""
            [{"fbInfo": 5, "clan": null},
             {"position": 57, "levelInfo": {"lvl": 9}, "status": 0, "friendStatus": 2, "clan": {"id": "c", "role": 2}}, {}]
            """)!.AsArray());

        // A row without a position gets its place in the list counted from one, so the empty third
        // row is 3 even after a row at 57.
        Assert.Equal([1, 57, 3], rows.Select(row => row.Position));
        // Compares by value: an fbInfo that is a number and a null clan leave the row at its
        // defaults.
        Assert.Equal(new PlayerForTop { Position = 1 }, rows[0]);
        Assert.Equal((9, PlayerAvailability.Offline), (rows[1].Level, rows[1].Availability));
        Assert.Equal((FriendStatus.Subscriber, ClanRole.Elder), (rows[1].FriendStatus, rows[1].Clan!.RoleInClan));
    }

    /// <summary>
    /// Digits are cut toward zero, so -1.239 gives -1.23. The 0.29 row guards against binary error:
    /// in double arithmetic 0.29 * 100 is just under 29, and plain cutting would give 0.28.
    /// </summary>
    [Theory]
    [InlineData("7.456", 7.45f)]
    [InlineData("-1.239", -1.23f)]
    [InlineData("0.29", 0.29f)]
    [InlineData("null", 0f)]
    public void RatingsAreCutToTwoDecimals(string sent, float shown) =>
        Assert.Equal(shown, ClanForTop.ParseOne(Json($$"""{"rating": {{sent}}}""")).Rating);

    [Fact]
    public void AClanWithoutKeysIsTheEmptyOne() => Assert.Equivalent(new ClanData(), ClanData.ParseClanData([]), strict: true);

    [Fact]
    public void AnEmblemIsWrittenBackAsItCameAndCopiedDeeply()
    {
        const string Sent = """{"bgColor":2,"patterns":[{"color":3,"type":4}]}""";
        var emblem = ClanEmblemData.ParseClanEmblemData(Json(Sent));

        // Changes an ornament of the copy. Were the ornaments shared, the color written back below
        // would be 9 and not 3.
        new ClanEmblemData(emblem).Ornaments[0].ColorIndex = 9;

        Assert.Equal(Sent, emblem.ToJSONObject().ToJsonString());
        Assert.Equal("Emblem: Bg: 2; Ornament0: 4, 3; Ornament1: 0, 0", emblem.ToString());
    }

    /// <summary>
    /// The number is the role that the target would get, with 0 for a kick. An elder is 2, so a
    /// leader may move one to 3 or 1. A coleader acts on lower roles and can't raise an elder to
    /// his own rank.
    /// </summary>
    [Theory]
    [InlineData(ClanRole.Leader, ClanRole.Coleader, "promote 4, demote 2")]
    [InlineData(ClanRole.Leader, ClanRole.Elder, "promote 3, demote 1")]
    [InlineData(ClanRole.Coleader, ClanRole.Member, "promote 2, kick 0")]
    [InlineData(ClanRole.Coleader, ClanRole.Elder, "demote 1")]
    [InlineData(ClanRole.Coleader, ClanRole.Coleader, "")]
    [InlineData(ClanRole.Elder, ClanRole.Member, "")]
    [InlineData(ClanRole.Unknown, ClanRole.Member, "")]
    [InlineData(ClanRole.Leader, ClanRole.Unknown, "")]
    public void ARoleOffersItsActionsOnAnother(ClanRole actor, ClanRole target, string offered)
    {
        using var test = new TestApp();

        var actions = ClanRolesData.GetRoleOneOnRoleTwoActions(actor, target);

        Assert.Equal(offered, string.Join(", ", actions.Select(action => $"{action.StringValue()} {(int)action.ToClanRole()}")));
    }

    [Theory]
    [InlineData(0, "3 May", "s")]
    [InlineData(1, null, "")]
    public void OnlyAFinishedDailyHasADateAndASeries(int status, string? finishedOn, string seriesId)
    {
        // Both rows carry the date and the series, so it is the status that makes the parser drop
        // them.
        var daily = DailyData.Parse(Json($$$"""
            {"tournament": {"status": {{{status}}}, "finishedOn": "3 May", "seriesId": "s", "view": {"titles": ["a", "b", "c"]},
                            "clansTop": [{"position": 7}, {"position": 3}]},
             "player": {"roundStatus": 3, "skipCooldownPrice": {"amount": 5, "currency": 1}, "nextRoundAvailableAt": 1773144000001}}
            """));

        Assert.Equal((finishedOn, seriesId, "c"), (daily.FinishedOn, daily.SeriesId, daily.Titles[2]));
        // Clans are numbered by their order in the list, and the sent 7 and 3 are ignored, unlike
        // the position of a player's row.
        Assert.Equal([1, 2], daily.ClansTop!.Select(clan => clan.Position));
        Assert.True(daily.Player is { Status: DailyPlayerStatus.OnCooldown, SkipCooldownPrice.Amount: 5 });
        // This value does not fit in 32 bits, so it must be read as a long.
        Assert.Equal(1773144000001, daily.Player.NextRoundAvailableAt);
    }

    private static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();
}
