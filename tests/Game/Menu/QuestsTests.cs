/*
 * Checks which quest Quests.Current names for given tutorial progress, level and rebirth, with no
 * scene or player needed. Null stands for no quest to show.
 */
using Tarvimex.Game.Menu.Tutorials;

namespace Tarvimex.Tests.Game.Menu;

public sealed class QuestsTests
{
    // The tutorial's parts in their order: the fight, skills, play a match, academy, fight history, shop, ranked, energy, friends.
    [Theory]
    [InlineData("0 0 1 1 1 1 1 1 1", 1, false, TutorialParts.Unknown, null)]
    [InlineData("0 0 1 1 1 1 1 1 1", 1, false, TutorialParts.PlayMatch, "tutorialQuest1")]
    [InlineData("0 0 0 1 1 1 1 1 1", 2, false, TutorialParts.Unknown, "tutorialQuest1")]
    [InlineData("0 0 0 0 1 1 1 1 1", 2, false, TutorialParts.Unknown, "tutorialQuest2")]
    [InlineData("0 0 0 0 0 0 1 1 1", 3, false, TutorialParts.Unknown, "tutorialQuest3")]
    [InlineData("0 0 0 0 0 0 0 1 1", 3, false, TutorialParts.Ranked, "tutorialQuest3")]
    [InlineData("0 0 0 0 0 0 0 0 1", 4, false, TutorialParts.Unknown, "tutorialQuest4")]
    [InlineData("0 0 0 0 0 0 0 0 1", 5, false, TutorialParts.Friends, null)]
    [InlineData("0 0 0 0 0 0 0 0 0", 2, true, TutorialParts.Unknown, null)]
    [InlineData("", 2, false, TutorialParts.Unknown, null)]
    public void TheBannerNamesTheFirstGoalNotReachedYet(string progress, int level, bool reborn, TutorialParts finishing, string? quest)
    {
        // Dropping empty entries turns "" into an empty array, the case of no progress at all;
        // without it int.Parse would throw on the empty string.
        int[] parts = [.. progress.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

        // The part being finished counts too: the first two cases differ only in PlayMatch
        // finishing, which turns null into tutorialQuest1.
        Assert.Equal(quest, Quests.Current(parts, level, reborn, finishing));
    }
}
