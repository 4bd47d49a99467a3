/*
 * Holds three pages under a row of tabs and shows one at a time. Every choice of page, from a tab,
 * from other code or at the start, goes through TabPressed, which switches the pages and marks the
 * tab. If nothing has chosen a page by the time the window starts, OnStarted opens friends when
 * there are subscribers and clans otherwise.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Competition.Tops;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Social.Clans.Windows;
using Tarvimex.Game.Social.Friends;

namespace Tarvimex.Game.Competition.CupsWindow;

/// <summary>
/// The window behind the cup: clans, the players' tops and friends. Its pages live as long as it does; the tops are built
/// when first chosen.
/// </summary>
public sealed class CupsWindowController : MenuWindow
{
    public const string TemplateName = "Cups Window";

    private readonly WindowHeader _tabsController;
    private readonly ClansContent _clansContent = new();
    private readonly SocialContent _socialContent = new();
    private readonly Node[] _tabsContents;
    private bool _skipStart;

    private CupsWindowController(WindowFrame frame, WindowHeader tabs)
        : base(frame)
    {
        // The order must match the Tab enum and the headers given in Build, since all three are
        // joined by index alone.
        _tabsContents =
        [
            _clansContent,
            new LazyPanel(() => new TopPlayersContent()).Stretched(),
            _socialContent,
        ];
        frame.Content.Containing(_tabsContents.Select(content => content.Hidden()));
        _tabsController = tabs;
        tabs.OnTabChanged += TabPressed;
        tabs.Attach(new ClansTabButton(tabs.Tabs[(int)Tab.Clans].Badge));
        GetSocialTab().Attach(new SocialTabButton(GetSocialTab().Badge));
    }

    public enum Tab
    {
        Clans,
        PlayersTop,
        Socials,
    }

    public static Node Build()
    {
        var tabs = new WindowHeader("cupsTabClans", "cupsTabPlayers", "friends");
        var frame = Ui.Window(tabs, 1560, 880);
        return Ui.Layer(frame).Tagged(TemplateName).With(new CupsWindowController(frame, tabs)).With(new CupsWindowNavigator(tabs));
    }

    /// <summary>A tab that is chosen before the window's first frame is also the one it starts on.</summary>
    public void TabPressed(int tab)
    {
        // Must be set on every path that picks a page, or OnStarted would replace that choice with
        // its default.
        _skipStart = true;
        foreach (var content in _tabsContents)
            content.Active = false;
        // All pages are hidden by now, so an index outside 0 to 2 throws here and leaves none
        // showing.
        _tabsContents[tab].Active = true;
        _tabsController.Select(tab);
    }

    public void EditMyClan()
    {
        // The clans page is brought up first, so that the editing starts on a visible page.
        TabPressed((int)Tab.Clans);
        _clansContent.EditMyClan();
    }

    public WindowTab GetSocialTab() => _tabsController.Tabs[(int)Tab.Socials];

    public Button GetInviteButton() => _socialContent.GetInviteButton();

    protected override void OnStarted()
    {
        if (_skipStart)
            return;

        var hasRequests = GameController.Instance.MyPlayerContext.Subscribers > 0;
        TabPressed((int)(hasRequests ? Tab.Socials : Tab.Clans));
        // Reported only when the window itself opened on friends because of waiting subscribers,
        // not when that tab was chosen beforehand.
        if (hasRequests)
            Analytics.Report("MainCups", ("Notification", true));
    }
}
