/*
 * Shows a tournament's best players or clans in one panel. Init rebuilds the player rows and only
 * sets the clans aside; ShowClansTop turns them into rows when first called. The header's button
 * alternates between the two through ChangeTop, and both ways end in Show, which sets the visible
 * list, the title and the hint for an empty one. A row's popup is moved up into this panel and
 * kept in _variants, so that scrolling or switching can remove it.
 */
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Clans.Lists;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Competition.Daily;

/// <summary>A tournament's short tops, of players and of clans, one at a time.</summary>
public sealed class DailyTopHolder : Shape
{
    public const float HeaderHeight = 88;

    private const float Gap = 10;

    private readonly Stack _playersTopHolder = Ui.Column(Gap).Fitted().AlongTop(0);
    private readonly Stack _clansTopHolder = Ui.Column(Gap).Fitted().AlongTop(0);
    private readonly Label _topName = Ui.Label(size: 38).Aligned(Anchor.Left).Stretched(left: 32, right: 110);
    private readonly RoundButton _switch = new RoundButton("dailySwap", Theme.Dusk, 60).At(Anchor.Right, -24);
    private readonly Label _empty = Ui.Hint("dailyTopEmpty");
    private readonly ScrollView _playersScroll;
    private readonly ScrollView _clansScroll;
    private readonly Node _header;
    private readonly Node _lists;
    private VariantsBox? _variants;
    private ClanForTop[] _unbuiltClans = [];
    private int _topIndex;

    public DailyTopHolder()
        : base(Theme.Paper, Theme.Radius)
    {
        (_playersScroll, _clansScroll) = (Scroll(_playersTopHolder), Scroll(_clansTopHolder));
        _header = Add(new Node(_topName, _switch.OnClick(ChangeTop)).AlongTop(HeaderHeight));
        _lists = Add(new Node(_playersScroll, _clansScroll, _empty));
    }

    /// <param name="maxSize">Fills the page under another's header, with the players only.</param>
    public void Init(PlayerForTop[]? playersForTop, ClanForTop[]? clansForTop, bool maxSize)
    {
        // The page calls Init for a running and for a finished tournament on the same holder, so
        // the rows of an earlier call must go first.
        _playersTopHolder.DestroyChildren();
        _clansTopHolder.DestroyChildren();
        (_topIndex, _header.Active) = (0, !maxSize);
        if (maxSize)
            _lists.Stretched();
        else
            _lists.Stretched(16, HeaderHeight, 22, 16);

        foreach (var player in playersForTop ?? [])
            _playersTopHolder.Add(new PlayerListItem()).SetPlayerListItem(player, PlayersScrollType.Daily, _ => [], PlaceVariants);
        // At full size the header is hidden together with its switch, so no button would lead to
        // the clans and they are dropped.
        _unbuiltClans = maxSize ? [] : clansForTop ?? [];
        ShowPlayesTop();
    }

    public void ChangeTop()
    {
        // The old value is tested, then raised. Init sets 0, so the first press is even and shows
        // the clans, the second finds 1 and shows the players, and so on. Calling the two Show
        // methods directly does not move the index.
        if (_topIndex++ % 2 == 1)
            ShowPlayesTop();
        else
            ShowClansTop();
    }

    public void ShowPlayesTop() => Show(_playersScroll, "dailyPlayers");

    public void ShowClansTop()
    {
        // Built when first shown: the page would otherwise build both tops in the frame in which it appears.
        foreach (var clan in _unbuiltClans)
            _clansTopHolder.Add(new ClanListItem()).SetClanListItem(clan, ClansScrollType.Daily, PlaceVariants, null);
        // Emptied so that the next switch does not add the same rows again.
        _unbuiltClans = [];
        Show(_clansScroll, "dailyClans");
    }

    /// <summary>Takes a row's popup out of the list, which would clip it.</summary>
    public void PlaceVariants(VariantsBox box)
    {
        // Remembered because the box leaves its row here and would otherwise stay when the list
        // scrolls or is switched.
        _variants = box;
        box.SetParent(this, keepPlace: true);
        box.X += box.Width / 2;
        // Has to follow the shift, so that the check sees the box where it will stand.
        box.CheckPosAtScroll();
    }

    /// <summary>
    /// The popup no longer moves with the rows, so it is destroyed as soon as the list moves,
    /// before it can hang beside the wrong one.
    /// </summary>
    private ScrollView Scroll(Node rows) => Ui.Scroll(rows).Set(scroll => scroll.Moved += () => _variants?.Destroy());

    private void Show(ScrollView top, string titleKey)
    {
        // An open popup belongs to a row of the list that was showing until now.
        _variants?.Destroy();
        (_playersScroll.Active, _clansScroll.Active) = (top == _playersScroll, top == _clansScroll);
        (_topName.Text, _empty.Active, top.Offset) = (Texts.Get(titleKey), top.Content.Children.Count == 0, 0);
    }
}
