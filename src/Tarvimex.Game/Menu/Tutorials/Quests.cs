namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>
/// A newcomer's goals from the first fight to level 5, one at a time: the first that is not reached yet, so that the banner
/// never asks for a level the player has.
/// </summary>
public static class Quests
{
    /// <param name="progress">The tutorial's progress: 1 for a part that is pending, 0 for one that is done.</param>
    /// <param name="finishing">A part that is being marked done as this is asked, and counts as done.</param>
    /// <returns>None before the first fight, after a rebirth and from level 5.</returns>
    public static string? Current(IReadOnlyList<int> progress, int level, bool reborn, TutorialParts finishing = TutorialParts.Unknown)
    {
        bool Entry(TutorialParts part, int value) =>
            part.Index() >= 0 && part.Index() < progress.Count && (part == finishing ? 0 : progress[part.Index()]) == value;

        if (reborn || !Entry(TutorialParts.PlayMatch, 0))
            return null;
        if (Entry(TutorialParts.Academy, 1))
            return "tutorialQuest1";

        return level switch
        {
            < 3 => "tutorialQuest2",
            < 4 => "tutorialQuest3",
            < 5 => "tutorialQuest4",
            _ => null,
        };
    }
}
