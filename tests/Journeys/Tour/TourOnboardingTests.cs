/*
 * Registers a newcomer with tutorials switched on, plays the first fight and then follows the
 * tutor's hints through the skills lesson, in the order in which the lesson gives them.
 */
namespace Tarvimex.Tests.Journeys.Tour;

/// <summary>A newcomer's first fight beside the tutor, and the first of the main scene's lessons.</summary>
public sealed class TourOnboardingTests
{
    private static readonly Dictionary<string, string> Languages = new() { ["en"] = "English", ["ru"] = "Русский", ["ua"] = "Українська" };

    [Theory]
    [MemberData(nameof(TourSteps.Shapes), MemberType = typeof(TourSteps))]
    public void TourOnboarding(string language, int width, int height)
    {
        using var journey = TourSteps.Tour("Onboarding", language, width, height);
        var game = journey.Start(TourSteps.Window(width, height) with { Tutorials = true });
        // The languages are picked by the name they show, so a code from Shapes that is missing
        // from the dictionary fails here.
        game.Register(language: Languages[language]);
        game.PlayFirstFight(shots: true);

        game.Hear("tutorialSkills");
        game.FollowHint("Sapion");
        game.FollowHint("bookSkills");
        game.FollowHint("plus");
        game.FollowHint("check");
        game.Hear("tutorialExp");
        game.TapKey("gotIt");
        game.Hear("tutorialPlayMatch");
    }
}
