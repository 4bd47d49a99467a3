/*
 * Builds one tab for each channel, gives each its badge and reports presses through TabPressed. It
 * does not select anything by itself: Chat answers a press and calls MarkTab. ShowTabs decides
 * which tabs are visible, and MarkTab also shows or hides the clan's panel.
 */
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Social.Chat;

/// <summary>The tabs of the channels that the player is in.</summary>
public sealed class ChatHeader : Stack
{
    private const float WideTab = 400;
    private const float NarrowTab = 300;

    private readonly ClanShortDescription _clan = new(height: 60, maxNameWidth: 760);
    /// <summary>
    /// In the order of ChatTabs, because the indexer uses the enum's value as the position.
    /// </summary>
    private readonly WindowTab[] _tabs = [new("chatParty"), new("chatClan"), new("chatWorld")];

    public ChatHeader()
        : base(Axis.Horizontal, spacing: 8)
    {
        Justify = 0;
        foreach (var tab in Enum.GetValues<ChatTabs>())
            Add(this[tab].Growing(0)).Clicked += () => TabPressed?.Invoke(tab);
        Attach(new ChatPartyTab(this[ChatTabs.Party]));
        Attach(new ChatClanTab(this[ChatTabs.Clan]));
        Attach(new ChatWorldTab(this[ChatTabs.World]));

        (_clan.NameText.FontSize, _clan.NameText.Color) = (Theme.BodyFont, Theme.Ink);
        // Created here but not added to this stack, so the code that builds the window has to
        // place it.
        ClanPanel = new Node(_clan).Hidden();
    }

    public event Action<ChatTabs>? TabPressed;

    /// <summary>Names the player's clan over its channel, and takes that room from the posts.</summary>
    public Node ClanPanel { get; }

    public WindowTab this[ChatTabs tab] => _tabs[(int)tab];

    public void ShowTabs(IReadOnlyCollection<ChatTabs> liveTabs, ClanData myClan)
    {
        // Three live tabs are 300 wide each, 916 with the two gaps of 8; two are 400 each, 808
        // with one gap.
        foreach (var tab in Enum.GetValues<ChatTabs>())
            (this[tab].Active, this[tab].Width) = (liveTabs.Contains(tab), liveTabs.Count < _tabs.Length ? WideTab : NarrowTab);
        // Without a clan the old description stays in place, unseen because Chat then never marks
        // the clan's tab.
        if (myClan.Exists)
            _clan.SetClanShortDescription(myClan, isClickable: true, showRole: false);
    }

    public void MarkTab(ChatTabs marked)
    {
        foreach (var tab in _tabs)
            tab.IsSelected = tab == this[marked];
        ClanPanel.Active = marked == ChatTabs.Clan;
    }
}
