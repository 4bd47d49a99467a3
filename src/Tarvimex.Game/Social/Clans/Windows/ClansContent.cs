using Tarvimex.Game.App;
using Tarvimex.Game.Social.Clans.Lists;

namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>The clans tab of the cups window.</summary>
public sealed class ClansContent : Node
{
    private readonly TopClansContent _topClans = new();
    private readonly MyClanContent _myClan = new();
    private readonly FindClanContent _findClan = new();
    private readonly SubTabs _tabs;

    public ClansContent()
    {
        _tabs = new SubTabs(("clansTop", _topClans), ("myClan", _myClan), ("findClan", _findClan));
        this.Stretched().Add(_tabs);
    }

    public void EditMyClan()
    {
        _myClan.SkipOnEnable();
        _tabs.Show(_myClan);
        _myClan.Edit();
    }

    protected override void OnShown() =>
        _tabs.Show(GameController.Instance.MyPlayerContext.ClanSubscribers > 0 ? _findClan : _topClans);

    protected override void OnHidden() => _tabs.Show(null);
}
