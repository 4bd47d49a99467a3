/*
 * Keeps the top clans, the player's own clan and the clan search in one SubTabs, which OnShown
 * points at a tab and OnHidden points at none. EditMyClan goes straight to the clan form instead
 * of the clan itself.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Social.Clans.Lists;

namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>The clans tab of the cups window. The player's clan and the search are built when first shown.</summary>
public sealed class ClansContent : Node
{
    private readonly TopClansContent _topClans = new();
    private readonly LazyPanel _myClan = new(() => new MyClanContent());
    private readonly LazyPanel _findClan = new(() => new FindClanContent());
    private readonly SubTabs _tabs;

    public ClansContent()
    {
        _tabs = new SubTabs(("clansTop", _topClans), ("myClan", _myClan.Stretched()), ("findClan", _findClan.Stretched()));
        this.Stretched().Add(_tabs);
    }

    public void EditMyClan()
    {
        // The content has to exist and carry the flag before the tab is shown, because its OnShown
        // reads the flag; set any later, OnShown would already have chosen what to show.
        var myClan = (MyClanContent)_myClan.Build();
        myClan.SkipOnEnable();
        _tabs.Show(_myClan);
        myClan.Edit();
    }

    /// <summary>
    /// A count of 1 or more opens the search, 0 the top clans.
    /// </summary>
    protected override void OnShown() =>
        _tabs.Show(GameController.Instance.MyPlayerContext.ClanSubscribers > 0 ? _findClan : _topClans);

    protected override void OnHidden() => _tabs.Show(null);
}
