/*
 * Checks the rules of scoring, damage, prizes and team categories as plain functions, without a
 * server or a clock. Winners are 0 for the first side, 1 for the second and null for neither.
 * Places are given in degrees, and At projects them to the map pixels that the rules work with.
 */
using Tarvimex.ContentBuilder.Map;
using Tarvimex.LocalServer.Fights.Rules;
using Tarvimex.LocalServer.Questions;
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.Tests.LocalServer.Fights;

public sealed class FightRulesTests
{
    /// <summary>
    /// The last row crosses the 180th meridian: one degree on the equator is about 111 km, not the
    /// 359 degrees that plain subtraction gives.
    /// </summary>
    [Theory]
    [InlineData(51.507, -0.128, 40.713, -74.006, 5570)] // London, New York
    [InlineData(-33.869, 151.209, -33.449, -70.669, 11347)] // Sydney, Santiago
    [InlineData(0, 179.5, 0, -179.5, 111)]
    public void Distances_are_those_on_the_globe(double latitude, double longitude, double toLatitude, double toLongitude, int km) =>
        Assert.InRange(At(latitude, longitude).KilometresTo(At(toLatitude, toLongitude)), km - 5, km + 5);

    [Fact]
    public void A_team_s_place_is_averaged_across_the_seam_and_drawn_in_by_precise_answers()
    {
        // The answers lie at 179° and 199° east, so a plain mean of 179 and -161 would be far off.
        // One of the two is within 200 km of the place, which here halves the distance: 5.5
        // degrees, or 612 km.
        var score = Scoring.Map([At(0, 179), At(0, -161)], At(0, 178), radius: 200, teams: true);

        // The average is at 171° west, 11 degrees of 111.2 km from the place.
        Assert.Equal((1223, 612), (score.StartDistance, score.FinalDistance));
        Assert.Equal(At(0, -176.5).X, score.Final.X, tolerance: 0.1);
        // Without answers the distance is half the globe's circumference, the worst possible.
        Assert.Equal(20015, Scoring.Map([], At(48, 2), radius: 200, teams: false).FinalDistance);
    }

    /// <summary>
    /// Both within 500 km means another step, unless it is the last. At 501 the first is just
    /// outside and loses, and equal distances have no winner even on the last step.
    /// </summary>
    [Theory]
    [InlineData(300, 400, false, null)]
    [InlineData(300, 400, true, 0)]
    [InlineData(501, 500, false, 1)]
    [InlineData(900, 900, true, null)]
    public void The_nearer_place_wins_unless_both_are_within_the_radius(int first, int second, bool lastStep, int? winner) =>
        Assert.Equal(winner, Scoring.MapWinner(first, second, radius: 500, lastStep));

    /// <summary>
    /// 97 and 103 are equally far, and no answer loses to any answer. The average of 100, 100 and
    /// 130 is 110, worse than 103, but the exact answers draw it in. Three times 999,999,999 is
    /// more than an int can hold, so the sum must not wrap.
    /// </summary>
    [Theory]
    [InlineData(new[] { 98 }, new[] { 103 }, 0)]
    [InlineData(new[] { 97 }, new[] { 103 }, null)]
    [InlineData(new int[0], new[] { 999_999_999 }, 1)]
    [InlineData(new int[0], new int[0], null)]
    [InlineData(new[] { 100, 100, 130 }, new[] { 103, 103, 103 }, 0)]
    [InlineData(new[] { 999_999_999, 999_999_999, 999_999_999 }, new[] { 0 }, 1)]
    public void The_number_nearer_to_a_hundred_wins(int[] first, int[] second, int? winner) =>
        Assert.Equal(winner, Scoring.NumberWinner(Scoring.Number(first, 100), Scoring.Number(second, 100)));

    /// <summary>
    /// Shares are compared, not counts: 2 of 4 equals 1 of 2, and 2 of 5 loses to it.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, 3, 0)]
    [InlineData(2, 4, 1, 2, null)]
    [InlineData(2, 5, 1, 2, 1)]
    public void The_larger_share_of_right_choices_wins(int firstRight, int firstSize, int secondRight, int secondSize, int? winner) =>
        Assert.Equal(winner, Scoring.ChoiceWinner(firstRight, firstSize, secondRight, secondSize));

    /// <summary>
    /// Three different answers were given, but only those chosen twice go. The 0, chosen once,
    /// stays beside the right one.
    /// </summary>
    [Fact]
    public void A_second_attempt_still_leaves_a_choice() => Assert.Equal([1, 3], Scoring.AnswersToRemove([0, 3, 3, 1, 1]));

    /// <summary>
    /// Over a strong attack of 24, full health adds 6, a win by estimate 4 and health below 50 adds
    /// 2. At exactly 50 nothing applies. Healing adds 3 and stops at 100.
    /// </summary>
    [Theory]
    [InlineData(100, false, 30, 100)]
    [InlineData(99, true, 28, 100)]
    [InlineData(50, false, 24, 53)]
    [InlineData(49, false, 26, 52)]
    public void Skills_add_to_attacks_when_they_apply(int health, bool byEstimate, int strongAttack, int healed)
    {
        // Fury 1, Rationalism 2, Guile 3, Narcissism 2.
        var power = Power.Of([new Stats(0, [0, 0, 0, 0, 1, 2, 3, 2], new bool[8])]);

        Assert.Equal([strongAttack, strongAttack - 6, strongAttack - 12], power.Attacks(health, byEstimate));
        Assert.Equal(healed, power.Healed(health));
    }

    /// <summary>
    /// The penalty is 15% of the full health, 15 and 30 here. When both would fall, the side with
    /// the larger share left keeps 1: 11% beats 10%. At equal shares it is the second.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 35, 0)]
    [InlineData(11, 20, 1, 0)]
    [InlineData(10, 20, 0, 1)]
    public void The_draw_penalty_never_fells_both(int first, int second, int firstLeft, int secondLeft) =>
        Assert.Equal((firstLeft, secondLeft), DrawPenalty.Burn(first, 100, second, 200));

    /// <summary>
    /// In the last row a player with 7 cups loses just those 7 and does not go below zero.
    /// </summary>
    [Theory]
    [InlineData(true, 1000, 0, 15)]
    [InlineData(false, 100, 900, -5)]
    [InlineData(false, 7, 7, -7)]
    public void Cups_follow_the_opponent_s_strength(bool won, int cups, int opponents, int diff) =>
        Assert.Equal(diff, Prizes.CupsDiff(won, cups, opponents));

    [Fact]
    public void Charisma_and_enlightenment_raise_the_rewards()
    {
        var stats = new Stats(0, [0, 0, 1, 3, 0, 0, 0, 0], new bool[8]);

        Assert.Equal((89, 62), (Prizes.Gold(won: true, level: 5, stats), Prizes.Exp(won: true, stats)));
    }

    [Fact]
    public void A_team_s_weak_category_is_never_one_of_its_strong_ones()
    {
        // Art and sport are named twice and become strong. Each weak vote counts once, and history
        // is the only one not already strong.
        var categories = TeamCategories.Of(["history", "art", "sport", "art", "sport", "science"], ["sport", "history", "art"]);

        Assert.Equal(["art", "sport", "history"], [.. categories.Strong, categories.Weak]);
    }

    private static MapPoint At(double latitude, double longitude)
    {
        var pixel = MapProjection.ToPixel(latitude, longitude);
        return new MapPoint(pixel.X, pixel.Y);
    }
}
