/*
 * Builds the window with its two tabs and shows one content at a time. The header raises the
 * number of the chosen tab, and TabChangedHandler activates the content at that index and hides
 * the other.
 */
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Progression.Roadmap;

namespace Tarvimex.Game.Progression.Awards;

/// <summary>The window with the achievements and the roadmap.</summary>
public sealed class AchievementsWindowController(WindowFrame frame, WindowHeader header, Node[] contents) : MenuWindow(frame)
{
    public static Node Build()
    {
        var header = new WindowHeader("achievementsTab", "roadmapTab");
        var roadmap = new PathContentController(header.Tabs[1].Badge).Hidden();
        // Has to follow the order of the header's tabs, as the two are matched by index alone.
        Node[] contents = [new AchievementsContentController(), roadmap];
        var frame = Ui.Window(header, 1480, 860, contents);

        roadmap.CheckNotificationBadge();
        return Ui.Layer(frame).With(new AchievementsWindowController(frame, header, contents));
    }

    public void TabChangedHandler(int activeTab)
    {
        for (var tab = 0; tab < contents.Length; tab++)
            contents[tab].Active = tab == activeTab;
    }

    protected override void OnCreated() => header.OnTabChanged += TabChangedHandler;

    protected override void OnDestroyed() => header.OnTabChanged -= TabChangedHandler;
}
