/*
 * Plays the skills page as a player would and checks that points spent there reach the model, the
 * server and the next fight. One test takes a level 3 player through exploring, learning and two
 * resets, each step resting on the gold, gems and points the last one left. The other carries a
 * single health point into a duel. Both spend through Spend, which holds the test until the
 * confirmation is over.
 */
using Tarvimex.Game.Progression.Skills;
using static Tarvimex.Game.Progression.Skills.SkillPanelState;

namespace Tarvimex.Tests.Journeys.Progression;

public sealed class ProgressionSkillsTests
{
    [Theory]
    [MemberData(nameof(LanguageShapes.Each), MemberType = typeof(LanguageShapes))]
    public void SkillsAreExploredLearnedAndReset(string language, int width, int height)
    {
        using var journey = new Journey($"ProgressionSkills-{language}");
        var game = journey.StartAtMainScene(
            player => (player.Language, player.Level, player.Exp) = (language, 3, 70), new() { Screen = (width, height) });
        var model = game.Game.MyPlayerContext;
        game.OpenBook("bookSkills");
        game.Look("unexplored");
        // The panels are looked up once and read again after each tap, so the page must change
        // their states in place rather than build new ones.
        var rows = game.WaitFor<SkillsLogicHandler>().SelfAndDescendants().OfType<SkillPanel>().ToArray();
        Assert.Equal([Available, Available, Explore, Unavailable], rows[..4].Select(row => row.State));
        Assert.False(game.CanTap(game.Named("resetSkills")));

        // 150 gold with 100 in hand: the other 50 cost two gems.
        game.TapNamed("explore");
        game.WaitForKey("needMoreGold");
        game.Tap("2");
        game.WaitUntil(() => rows[2].State == Learn);
        Assert.Equal((0, 28), (model.Gold, model.Gems));

        // A point merely tried on one row takes the plus from all of them, and minus must give it
        // back or the three spends below could not start.
        game.Tap(rows[1].GetPlus());
        game.Look("pending");
        Assert.DoesNotContain(rows, row => row.GetPlus().Active);
        game.TapNamed("minus");
        foreach (var row in rows[..3])
            Spend(game, row);
        Assert.DoesNotContain(rows, row => row.GetPlus().Active);
        Assert.Equal([114, 26, 20, 14], model.Attacks.Prepend(model.MaxHealth));

        game.Wheel(rows[1].WorldRect.Center, -20);
        game.Look("last skills");
        Assert.True(rows[^1].WorldRect.Min.Y >= game.WaitFor<ScrollView>().WorldRect.Min.Y - 1);
        game.Wheel(rows[^1].WorldRect.Center, 20);

        // This reset takes no gems, since 28 are left before it and 16 after the second, which
        // takes 12. The one point then spent lifts health from 109 to 114, while the attacks fall
        // back by one each.
        game.TapKey("resetSkills");
        game.Tap("Reset");
        Spend(game, rows[0]);
        Assert.Equal([114, 25, 19, 13], model.Attacks.Prepend(model.MaxHealth));

        game.TapKey("resetSkills");
        game.Tap("300");
        game.Tap("12");
        game.WaitUntil(() => model.MaxHealth == 109);
        game.CloseBook();
        game.AssertAgreesWithServer();
        Assert.Equal(16, model.Gems);
        game.Restart().AssertAgreesWithServer();
    }

    [Fact]
    public void LearnedPointsAreFeltInTheNextFight()
    {
        using var journey = new Journey("ProgressionSkillsInFight");
        var game = journey.StartAtMainScene();
        game.OpenBook("bookSkills");
        Spend(game, game.WaitFor<SkillsLogicHandler>().GetHealthBar());
        game.CloseBook();

        game.StartDuel();
        Assert.Equal(110, game.Fight.Team1!.MaxHealth);
    }

    private static void Spend(JourneyClient game, SkillPanel row)
    {
        game.Tap(row.GetPlus());
        game.Tap(row.GetConfirm());
        // Without this wait the next tap or assertion could run while the point is still pending.
        game.WaitUntil(() => !row.GetConfirm().Active);
    }
}
