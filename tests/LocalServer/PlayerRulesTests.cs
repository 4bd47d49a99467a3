/*
 * Pins the numbers and limits that apply to a player: levels and gems, skill totals and attacks,
 * the summary that others see, and the make-up of the simulated players. Some tests call a feature
 * directly and read the player back, while others set up an account and read the context its
 * client gets. Expected values are worked out for the exact setup, so a change to one of the rules
 * shows up here as a changed number.
 */
using Tarvimex.LocalServer.Bonuses;
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Leagues;
using Tarvimex.LocalServer.Levels;
using Tarvimex.LocalServer.Players;
using Tarvimex.LocalServer.Simulation;
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.Tests.LocalServer;

public sealed class PlayerRulesTests : ServerTest
{
    /// <summary>
    /// An account starts with 30 gems and each level adds 2. In the third case 245 points pay 240
    /// for three levels and leave 5, and the gems come to 30 + 3 * 2 = 36.
    /// </summary>
    [Theory]
    [InlineData(1, 49, 1, 49, 30)]
    [InlineData(1, 50, 2, 0, 32)]
    [InlineData(1, 245, 4, 5, 36)]
    [InlineData(49, 9000, 50, 1520, 32)]
    public void Experience_brings_levels_and_their_gems(int level, int exp, int newLevel, int expLeft, int gems)
    {
        var playerId = Server.AddAccount(player => player.Level = level).PlayerId;

        Server.With<LevelsFeature>(playerId, (levels, player) => levels.AddExp(player, exp));

        var player = Server.Player(playerId);
        Assert.Equal((newLevel, expLeft, gems), (player.Level, player.Exp, player.Gems));
    }

    [Fact]
    public void Health_and_attacks_count_level_points_items_boosters_and_the_characters_bonus()
    {
        var world = Server.World;
        // Any item that adds health will do, because the expectations below are built from its
        // value.
        var item = world.Get<InventoryFeature>().Items.Items.First(item => item is { Skill: Skill.Health, Value: > 0 });
        var client = SignIn(Server.AddAccount(character: 26, setUp: player =>
        {
            player.Level = 6;
            world.Get<SkillsFeature>().Of(player).Points = [3, 1, 0, 0, 0, 0, 0, 0];
            world.Get<SkillsFeature>().Of(player).Upgraded[1] = true;
            world.Get<InventoryFeature>().Of(player).Equipped = [item.Name];
            // Lasts 1000 ms from now, just as long as the clock is moved on below.
            world.Get<BoostersFeature>().Of(player).Add(new Booster(1, Skill.Strength, 2, world.Now + 1000));
        }));

        var user = client.Call("taV/getContext")["userContext"]!;
        // Health is the 3 points plus the item. Of the 5 in strength, 1 is a point and 2 are the
        // booster's; the rest comes from the other parts of the setup.
        AssertJson($"[{3 + item.Value},5,0,0,0,0,0,0]", user["sumSkills"]);
        // Each point of health that the item gives is worth 5 here.
        Assert.Equal(125 + 5 * item.Value, (int)user["maxHealth"]!);
        Assert.Equal((34, 23, 17), ((int)user["strongAttack"]!, (int)user["neutralAttack"]!, (int)user["weakAttack"]!));
        Assert.Equal("skillUp", (string?)user["activeBonuses"]![0]!["type"]);

        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        // A booster is over at the very moment it ends. Its 2 points of strength were worth 4 of
        // the strong attack.
        Assert.Equal(30, (int)client.Call("taV/getContext")["userContext"]!["strongAttack"]!);
    }

    [Fact]
    public void A_summary_shows_a_player_to_others_without_what_is_private()
    {
        var (_, playerId) = Join(player => (player.Name, player.Cups, player.Level) = ("Ada", 300, 7));

        var summary = Server.Do(world => world.Get<ContextsFeature>().Summary(world.Players[playerId], world.Players.All()[0]));

        string[] keys = ["playerId", "name", "flag", "character", "cups", "league", "reborn", "status", "friendStatus"];
        // A JSON node can have only one parent, so each value is cloned before it goes into the
        // new array.
        var values = new JsonArray([.. keys.Select(key => summary[key]!.DeepClone())]);
        AssertJson($"""["{playerId}","Ada","GB",0,300,2,false,1,0]""", values);
        Assert.Equal(7, (int)summary["levelInfo"]!["lvl"]!);
        // Looks for the keys themselves, since reading a missing key gives null just as a null
        // value would.
        Assert.False(summary.ContainsKey("gold") || summary.ContainsKey("accountId"));
    }

    [Fact]
    public void Simulated_players_are_seeded_once_and_are_varied_and_lawful()
    {
        // A second start gives the seeding a chance to run again, which would push the count past
        // the range below.
        Server.Restart();

        Server.Do(world =>
        {
            var folk = world.Get<SimulatedPlayersFeature>().All();
            Assert.InRange(folk.Count, 140, 160);
            Assert.Equal(folk.Count, folk.DistinctBy(player => player.Name).Count());
            Assert.Equal(5, folk.DistinctBy(player => LeaguesFeature.LeagueOf(player.Cups)).Count());
            // Leaves the levels from 1 to 25 that no simulated player has, and there must be none.
            Assert.Empty(Enumerable.Range(1, 25).Except(folk.Select(player => player.Level)));
            Assert.All(folk, player =>
            {
                var worn = world.Get<InventoryFeature>().WornBy(player);
                // Among the things worn, each item may displace exactly one, so two that compete
                // for a place would fail.
                Assert.All(worn, item => Assert.Single(worn, item.Displaces));
                // Every level's point is spent, and none beyond that.
                Assert.Equal(player.Level, world.Get<SkillsFeature>().Of(player).Points.Sum());
                Assert.DoesNotContain(player.WeakCategory, player.StrongCategories);
            });
        });
    }
}
