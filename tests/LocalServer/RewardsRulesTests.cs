/*
 * Claims rewards through client calls and compares the player's gold and gems with what the claims
 * should add up to. Features are reached directly only to set the scene, such as offering a bonus
 * or reading the right answer of a lesson. New accounts start with 100 gold and 30 gems, the
 * figures on which the sums build.
 */
using Tarvimex.LocalServer.Academy;
using Tarvimex.LocalServer.Achievements;
using Tarvimex.LocalServer.Bonuses;

namespace Tarvimex.Tests.LocalServer;

public sealed class RewardsRulesTests : ServerTest
{
    [Theory]
    [InlineData("academy/orselRound", 1)]
    [InlineData("academy/orselAnswer", 0)]
    [InlineData("academy/orselPollfish", 0, true)]
    [InlineData("academy/useAcademyBonus", 0)]
    [InlineData("academy/upgradeAcademyLevel", true)]
    [InlineData("taV/getRewardedVideoBonus")]
    [InlineData("taV/getGratitudeReward", "update")]
    [InlineData("taV/getAchievementReward", 0)]
    [InlineData("taV/getAchievementReward", 17)]
    [InlineData("taV/getRoadmapReward")]
    public void WhatHasNotBeenEarnedIsRefused(string call, params object[] arguments)
    {
        var (client, id) = Join();

        client.Fail(call, [.. arguments]);

        // The starting balance: a refused claim must leave it untouched.
        Assert.Equal((100, 30), (Server.Player(id).Gold, Server.Player(id).Gems));
    }

    [Fact]
    public void EveryRewardIsPaidOnce()
    {
        var (client, id) = Join(player => player.Level = 25);
        Server.With<GratitudeFeature>(id, (gratitude, player) => gratitude.ThankForMonthTop(player, position: 1, gems: 50));
        Server.With<VideoBonusFeature>(id, (bonuses, player) => bonuses.OfferIfDue(player));
        // This letter cannot be declined, and the failed attempt must not use it up, since it is
        // claimed next.
        client.Fail("taV/refuseGratitudeReward", "monthTop");

        CallUntilRefused(1, "taV/getGratitudeReward", "monthTop");
        CallUntilRefused(1, "taV/getRewardedVideoBonus");
        CallUntilRefused(3, "taV/getAchievementReward", (int)Achievement.Legacy);
        CallUntilRefused(12, "taV/getRoadmapReward");

        // The first term of each sum is the starting balance; in all that makes 5275 gold and 375
        // gems. A reward paid twice or left out would change the sum.
        Assert.Equal((100 + 175 + 200 + 4800, 30 + 50 + 80 + 215), (Server.Player(id).Gold, Server.Player(id).Gems));
        Assert.Equal(100, (int)client.Call("taV/getContext")["userContext"]!["roadmapStep"]!);

        // Checks both bounds: the given number of calls must succeed and one more must fail. With
        // times = 3 the call is made four times.
        void CallUntilRefused(int times, string call, params List<object?> arguments)
        {
            for (var i = 0; i < times; i++)
                client.Call(call, arguments);

            client.Fail(call, arguments);
        }
    }

    [Fact]
    public void WalkingOutSpendsTheScrollAndItsCooldownOutlivesTheServer()
    {
        var account = Server.AddAccount();
        var client = SignIn(account);
        client.Call("academy/orselRound", 0);
        // Read before the next call, because asking for the context ends the lesson; afterwards
        // even the right answer is refused.
        var right = Server.Do(world => world.Get<TutorFeature>().LessonOf(account.PlayerId)!.Correct);
        client.Call("taV/getContext");
        client.Fail("academy/orselAnswer", right);
        client.Fail("academy/orselRound", 0);
        Server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Empty(client.TakeEvents());

        Server.Restart();
        client = SignIn(account);
        // One minute passed before the restart, so this reaches 9 min 59 s, and the second added
        // below completes the ten minutes. A cooldown begun anew by the restart would not end
        // then.
        Server.Clock.Advance(TimeSpan.FromMinutes(9) - TimeSpan.FromSeconds(1));
        Assert.Empty(client.TakeEvents());
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["endStudy"], client.TakeEventNames());
        client.Call("academy/orselRound", 0);
    }
}
