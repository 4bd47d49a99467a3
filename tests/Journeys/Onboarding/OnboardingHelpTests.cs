/*
 * Opens the help from the floating button, pages forward to the end and one page back, then closes
 * it. Closing must remove the button and leave the main scene usable. The test runs once per
 * language, each with its own screen size.
 */
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Tutorials;

namespace Tarvimex.Tests.Journeys.Onboarding;

public sealed class OnboardingHelpTests
{
    [Theory]
    [MemberData(nameof(LanguageShapes.Each), MemberType = typeof(LanguageShapes))]
    public void TheFloatingButtonOpensThreePagesAndThenFliesAway(string language, int width, int height)
    {
        using var journey = new Journey($"OnboardingHelp-{language}");
        var game = journey.StartAtTutorial(
            TutorialParts.Academy, player => player.Language = language, new() { Screen = (width, height) });
        game.ShotLater("floating");
        game.TapNamed("help");
        ExpectPage(game, 1, "chevronRight");
        game.TapNamed("chevronRight");
        ExpectPage(game, 2, "chevronLeft", "chevronRight");
        game.TapNamed("chevronRight");
        ExpectPage(game, 3, "chevronLeft");
        game.TapNamed("chevronLeft");
        // Page 2 must have replaced page 3, not merely appeared beside it.
        Assert.True(game.SeesKey("help2") && !game.SeesKey("help3"));

        game.TapNamed("close");
        game.WaitUntil(() => !game.Visible<TutorialButton>().Any());
        Assert.True(game.CanTap(game.WaitFor<MainSceneView>().Play));
    }

    private static void ExpectPage(JourneyClient game, int page, params string[] arrows)
    {
        game.ShotLater($"page{page}");
        Assert.True(game.SeesKey($"help{page}"));
        // Compares the full list in order, so an extra arrow fails too: the first page has only
        // the right one, the last only the left one.
        Assert.Equal(arrows, game.Visible<Button>().Select(button => button.Name).Where(name => name.StartsWith("chevron")));
    }
}
