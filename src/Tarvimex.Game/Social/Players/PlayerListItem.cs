/*
 * Fills one reusable row with a player and opens the popup of actions when it is tapped.
 * SetPlayerListItem stores the player and then runs ShowPlayer, ShowStatus and ShowFriendship,
 * which read PlayerInfo, so it must be set before them. ShowStatus and ShowFriendship share the
 * second button, and the later call wins. Arrange then divides the line under the name between the
 * level and the clan's name.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Competition.Cups;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Social.Players;

/// <summary>A player's row in any list. It wants 800 units of width or more; lists reuse it, so every fill sets all of it.</summary>
public sealed class PlayerListItem : ListRow
{
    public const float RowHeight = 112;

    private const float MaxClanNameWidth = 320;

    private readonly PlaceMark _place = new();
    private readonly FriendPhoto _friendPhoto = new();
    private readonly CharacterPortrait _charIcon = new();
    private readonly Label _charName = Ui.Label(size: 36).Aligned(Anchor.Left).Cut().AlongTop(50, below: 10);
    private readonly LevelMark _level = new();
    private readonly ClanShortDescription _clanShortDescription = new(height: 36, maxNameWidth: MaxClanNameWidth);
    private readonly Node _words;
    private readonly PlayerListItemButton _firstButton = new();
    private readonly PlayerListItemButton _secondButton = new();
    private readonly FlagView _flag = new();
    private readonly CupView _cup = new() { Scale = new Vector2(0.6f) };
    private readonly Label _cupsNumber = Ui.Label(size: 38).Aligned(Anchor.Right).Sized(100, 56);
    /// <summary>
    /// The level mark's width with its words, noted just before it turns compact; it has meaning
    /// only while the mark is compact.
    /// </summary>
    private float _fullLevelWidth;

    public PlayerListItem()
        : base(RowHeight)
    {
        var details = Ui.Row(20, _level, _clanShortDescription).Justified(0).AlongBottom(40, above: 12);
        _words = new Node(_charName, details).Stretched().Growing();
        Cells.Spacing = 16;
        Cells.Containing(_place, _friendPhoto, _charIcon, _words, _firstButton, _secondButton);
        Cells.Containing(_flag, new Node(_cup).Sized(56), _cupsNumber);
    }

    public PlayerForTop PlayerInfo { get; private set; } = new();

    /// <param name="placeVariantsBox">Moves the popup that a tap opens; without it the popup stays in the row's middle.</param>
    public void SetPlayerListItem(
        PlayerForTop player,
        PlayersScrollType scrollType,
        PlayerMenuProvider getVariantsBoxButtons,
        Action<VariantsBox>? placeVariantsBox)
    {
        PlayerInfo = player;
        var isMine = player.PlayerId == GameController.Instance.MyPlayerContext.PlayerId;
        Color = isMine ? Theme.Honey : Theme.Sand;
        _place.Show(player.Position, inTop: scrollType == PlayersScrollType.Top);
        ShowPlayer(scrollType);
        // Must come before ShowFriendship: it hides both buttons and may put a status word in the
        // second, which a waiting friend request then replaces with "decline".
        ShowStatus(scrollType);
        ShowFriendship(isMine);

        // The row is reused, so without this a tap would also open the popups of the players it
        // showed before.
        RemoveAllListeners();
        Clicked += () =>
        {
            var box = VariantsBox.CreateVariantsBox(this);
            // On the player's own row and in the daily list the provider is not asked, and the
            // profile is the single entry.
            var profileOnly = isMine || scrollType == PlayersScrollType.Daily;
            var entries = profileOnly ? [VariantsBoxButton.Profile(player.PlayerId, false)] : getVariantsBoxButtons(player);
            box.SetVariants(player.Name, entries);
            placeVariantsBox?.Invoke(box);
        };
    }

    protected override void Arrange()
    {
        base.Arrange();
        var clanName = _clanShortDescription.NameText;
        // The width left for the clan's name. With words of 400, a status word that frees 100
        // below it, a level of 120, the gap of 20 and a name that starts at 44, it is 400 + 100 -
        // 120 - 20 - 44 = 316.
        var room = _words.Width + _secondButton.RoomBelow - _level.Width - 20 - clanName.X;

        // A clan's name that would be cut takes the room of the word before the level first; the level's words come back
        // once the name fits beside them. The mark takes its new width by the next frame.
        var wanted = _clanShortDescription.Active ? Math.Min(clanName.PreferredWidth, MaxClanNameWidth) : 0;
        // A name that wants 320 does not fit in 316, so the level turns compact and 120 is noted.
        // If the mark shrinks to 50, the room grows to 386, but the second test takes the 70 back
        // off and gets 316 again, so the mark stays compact instead of switching back and forth. A
        // name that wants 300 would bring the words back.
        if (!_level.Compact && room < wanted)
            (_fullLevelWidth, _level.Compact) = (_level.Width, true);
        else if (_level.Compact && room - (_fullLevelWidth - _level.Width) >= wanted)
            _level.Compact = false;

        (clanName.MaxWidth, clanName.Active) = (Math.Max(room, 0), room > 70);
        // Hidden by opacity because Active takes part in the measure above: turning it off would
        // make the wanted width 0.
        _clanShortDescription.Opacity = room < 0 ? 0 : 1;
    }

    private void ShowPlayer(PlayersScrollType scrollType)
    {
        var player = PlayerInfo;
        (_charName.Text, _charIcon.Character, _flag.Code) = (player.Name, player.Character, player.Flag);
        _level.Show(player.Level, player.Reborn);
        _cup.Init(player.League);
        // The daily list ranks by rating, so its points stand where other lists show cups.
        _cupsNumber.Text = scrollType == PlayersScrollType.Daily
            ? DailyPoints.Text(player.Rating)
            : player.Cups.ToString();

        // A role is shown only in the lists of a clan's members.
        var showRole = scrollType is PlayersScrollType.MyClan or PlayersScrollType.ForeignClan;
        if (player.Clan is { } clan)
            _clanShortDescription.SetClanShortDescription(clan, isClickable: false, showRole);
        else
            _clanShortDescription.Active = false;
    }

    private void ShowStatus(PlayersScrollType scrollType)
    {
        HideButtons();
        var availability = PlayerInfo.Availability;
        // Leaves both buttons hidden when there is nothing to tell, which includes a status number
        // that the enum does not have.
        if (availability is PlayerAvailability.Offline or PlayerAvailability.Unknown || availability.StringValue() is not { } key)
            return;

        // A fighting player gets the eye in the top and social lists, and the plain word in the
        // others, such as the party's.
        var canWatch = availability == PlayerAvailability.Fighting && scrollType is PlayersScrollType.Top or PlayersScrollType.Social;
        _secondButton.SetButton(Texts.Get(key), canWatch ? ButtonType.Watch : ButtonType.Status, action: null);
    }

    private void ShowFriendship(bool isMine)
    {
        var status = PlayerInfo.FriendStatus;
        if (status == FriendStatus.Subscriber)
        {
            _firstButton.SetButton(Texts.Get("accept"), ButtonType.Green, () => Respond(accept: true));
            _secondButton.SetButton(Texts.Get("decline"), ButtonType.Red, () => Respond(accept: false));
        }

        // Relies on the four kinds of friend standing together in the enum, from 3 to 6:
        // Subscriber is 2 and Unknown is 7, so both fall outside. A new kind of friend must go
        // between them.
        _friendPhoto.Active = status is >= FriendStatus.TarvimexFriend and <= FriendStatus.GooglePlayFriend;
        // Clears what the row's last player left, since the badge and the photo below are set only
        // when there is one.
        _friendPhoto.SetDefault();
        if (!isMine)
            _friendPhoto.SetBadge(status);
        if (NetworkPhoto(isMine) is { } photo)
            _friendPhoto.SetPhoto(photo);
    }

    /// <summary>
    /// Null means that the default picture stays. A friend's photo needs both the Facebook status
    /// and the bound account, whose id is the key to it.
    /// </summary>
    private Sprite? NetworkPhoto(bool isMine)
    {
        var network = GameController.Instance.FacebookComponent;
        if (isMine)
            return network.IsLoggedIn ? network.UserPhoto : null;
        return PlayerInfo is { FriendStatus: FriendStatus.FacebookFriend, FacebookInfo: { } user }
            ? network.GetFriendPhoto(user.Id)
            : null;
    }

    /// <summary>
    /// The buttons go at once, before the server answers, so that one request is not answered
    /// twice. The count of waiting requests follows with the reply: the server's number, or on an
    /// error one less than before, but not below 0.
    /// </summary>
    private void Respond(bool accept)
    {
        Analytics.Report(accept ? "AddFriendApprove" : "AddFriendDecline");
        HideButtons();
        var me = GameController.Instance.MyPlayerContext;
        ConnectionController.Instance.ResponseOnFriendRequest(PlayerInfo.PlayerId, accept, (result, error) =>
            me.Subscribers = error is null ? result.At(0).Int() : Math.Max(0, me.Subscribers - 1));
    }

    private void HideButtons() => _firstButton.Active = _secondButton.Active = false;
}
