/*
 * Fills the profile window and answers its buttons. Load asks the server for a player's context
 * and passes it to Show, which creates the window in the main scene or else the shop, has
 * SetPlayerInfo fill it and then opens it. SetPlayerInfo stores the player's id, clan and top
 * flag, and the click handlers read those fields when they run, so they act on the player last
 * shown. SetFriendButton decides which actions are visible and is run again once the server
 * confirms an unfriending.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Competition;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Network;
using Tarvimex.Game.Progression.Shop;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Profiles;

/// <summary>A player's profile, with the things that can be asked of them.</summary>
public sealed class PlayerInfoController : MenuWindow
{
    public const string TemplateName = "Player Info Window";

    private const int ChartTextsFontSize = (int)Theme.SmallestFont;
    // Long enough for the longest category name in every language: the radar spells them out.
    private const int ChartTextsLength = 12;

    private readonly GameController _game = GameController.Instance;
    private readonly PlayerInfoView _view;
    /// <summary>
    /// Empty until SetPlayerInfo runs; IsMine, IsInMyParty and the requests behind the buttons
    /// depend on it.
    /// </summary>
    private string _playerId = "";
    private ClanData? _playerClan;
    private bool _inTop;

    /// <summary>
    /// FriendButton gets no handler here, because its action changes with the friendship and
    /// SetFriendButton attaches the current one.
    /// </summary>
    private PlayerInfoController(PlayerInfoView view)
        : base(view, stacks: true)
    {
        _view = view;
        view.FightButton.Clicked += GoFight;
        view.PartyButton.Clicked += GoParty;
        view.MoreButton.Clicked += OtherPosibleActions;
    }

    private bool IsMine => _playerId == _game.MyPlayerContext.PlayerId;

    private bool IsInMyParty => _game.PartyComponent.IsPartyMember(_playerId);

    public static Node Build()
    {
        var view = new PlayerInfoView();
        return Ui.Layer(view).With(new PlayerInfoController(view));
    }

    /// <summary>Asks the server for a player's context and shows it.</summary>
    public static void Load(string playerId, bool isInTop = false) =>
        ConnectionController.Instance.GetUserContext(playerId, Reply.To("GetUserContext", info => Show(info.RequiredObject(), isInTop)));

    /// <summary>Does nothing in a scene that has no windows.</summary>
    /// <remarks>Set up before it opens, so that it pops in once another player's figure and clothes are decoded.</remarks>
    public static void Show(JsonObject info, bool isInTop)
    {
        // The shop is tried when there is no main scene or it gives no window; if neither gives
        // one, the null check below ends the call.
        var window = MainSceneController.Current?.CreateWindow(TemplateName)
            ?? Stage.Current.Find<ShopSceneController>()?.CreateWindow(TemplateName);
        if (window?.Get<PlayerInfoController>() is not { } profile)
            return;

        profile.SetPlayerInfo(info, isInTop);
        profile.Open();
    }

    /// <param name="isInTop">Hides the duel button.</param>
    public void SetPlayerInfo(JsonObject info, bool isInTop)
    {
        // Parsed by the same type as a row of the top, with 0 for the place.
        var player = PlayerForTop.ParseOne(info, position: 0);
        (_playerId, _playerClan, _inTop) = (player.PlayerId, player.Clan, isInTop);
        ShowIdentity(player, info["musicSapion"].Bool());
        ShowStatistics(player.Cups, player.League, info["statistics"].Object() ?? []);
        _view.ShowSkills(info["sumSkills"].Ints(), info["upgradedSkills"].Bools());

        var equipped = info["equipment"].Object()?["equipped"];
        _view.Sapion.SetSapion(equipped.Texts().Where(name => name.Length > 0), player.Character);
        _view.Sapion.Talk();

        // On the player's own profile SetFriendButton must not run, since it would switch the
        // hidden buttons on again.
        _view.MoreButton.Interactable = !IsMine;
        if (IsMine)
            _view.FriendButton.Active = _view.FightButton.Active = _view.PartyButton.Active = false;
        else
            SetFriendButton(player.FriendStatus);
    }

    public void SetFriendButton(FriendStatus friendStatus)
    {
        var canAdd = friendStatus is FriendStatus.NotFriend or FriendStatus.Subscriber;
        // The range relies on the declared order of FriendStatus, so a value moved or inserted
        // there changes who counts as a party friend. A GooglePlayFriend outside the party gets
        // the party button but no friend button; once in the party, the duel and party buttons go
        // too.
        var isPartyFriend = friendStatus is >= FriendStatus.TarvimexFriend and <= FriendStatus.GooglePlayFriend && IsInMyParty;
        _view.FightButton.Active = !_inTop && !isPartyFriend;
        _view.PartyButton.Active = !canAdd && !isPartyFriend;

        var button = _view.FriendButton;
        button.Active = canAdd || friendStatus == FriendStatus.TarvimexFriend;
        button.Icon.Sprite = Art.Get(canAdd ? "profileAddFriend" : "profileUnfriend");
        button.Disc.Color = canAdd ? Theme.Green : Theme.Red;
        button.Disc.LipColor = Theme.LipOf(button.Disc.Color);
        // Clears the action of the previous status. Otherwise, after an unfriending, one click
        // would both send a friend request and remove the friend again.
        button.RemoveAllListeners();
        button.Clicked += canAdd ? () => PlayerRequests.Friendship(_playerId) : Unfriend;
    }

    private void ShowIdentity(PlayerForTop player, bool hasMusicBadge)
    {
        _view.Title!.Text = player.Name;
        _view.Level.Show(player.Level, player.Reborn);
        _view.MusicSapion.Active = hasMusicBadge;
        _view.MusicSapion.Get<StuffNamer>()!.StuffName = Texts.Get("musicSapion");

        _view.Flag.Code = player.Flag;
        // Read after Code is set: a flag without a sprite is hidden, and its name is not looked
        // up.
        _view.Flag.Active = _view.Flag.Sprite is not null;
        if (_view.Flag.Active)
            _view.Flag.Get<StuffNamer>()!.StuffName = Texts.Get(player.Flag);

        if (player.Clan is { } clan)
            _view.Clan.SetClanShortDescription(clan, isClickable: true, showRole: false);
        else
            _view.Clan.Active = false;
    }

    private void ShowStatistics(int cups, League league, JsonObject statistics)
    {
        _view.CupStand.Init(cups);
        _view.Cup.Init(league);
        _view.TotalWins.Text = statistics["wins"].Int().ToString();
        _view.BestSeries.Text = statistics["winStreak"].Int().ToString();
        // A missing chart becomes an empty array. Centring comes last because it uses the
        // captions' extent, which the font size and the 12-character limit affect.
        _view.Chart.BuildChart(statistics["categoryChart"].Array()?.ToFloatArray() ?? []);
        _view.Chart.ChangeCategoriesFont(ChartTextsFontSize);
        _view.Chart.UseCategoriesShortVersions(ChartTextsLength);
        _view.CentreChart();
    }

    /// <summary>
    /// The button changes only when the server agrees; an error is logged by Reply and leaves the
    /// button as it was.
    /// </summary>
    private void Unfriend() =>
        ConnectionController.Instance.RemoveFriend(_playerId, Reply.To("RemoveFriend", _ => SetFriendButton(FriendStatus.NotFriend)));

    private void GoFight() => PlayerRequests.Duel(_playerId);

    private void GoParty() => PlayerRequests.Party(_playerId);

    private void OtherPosibleActions()
    {
        var box = VariantsBox.CreateVariantsBox(_view);
        box.SetVariants("...", [.. OtherActions()]);
        box.WorldPosition = _view.MoreButton.WorldPosition;
        // Half of each width plus 16 leaves a gap of 16 between the two edges: a button of 96 and
        // a box of 300 give a shift of 214.
        box.X += ((_view.MoreButton.Width + box.Width) / 2) + 16;
        box.CheckPosAtRandomPlace(_view.Rect.Max.Y, _view.Rect.Min.Y + 24);
    }

    /// <summary>
    /// Spread into an array on each click, so friendship, party and clan rights are those of that
    /// moment. Friendship comes from the own friend list here, not from the status that
    /// SetFriendButton was given.
    /// </summary>
    private IEnumerable<VariantsBoxButton> OtherActions()
    {
        var isFriend = _game.MyPlayerContext.MyFriends.Contains(_playerId);
        yield return isFriend ? VariantsBoxButton.RemoveFriend(_playerId) : VariantsBoxButton.AddFriend(_playerId);
        yield return VariantsBoxButton.Duel(_playerId);
        if (PlayerRequests.CanInviteToClan(_playerClan))
            yield return VariantsBoxButton.InviteToClan(_playerId);
        if (!IsInMyParty)
            yield return VariantsBoxButton.AddToParty(_playerId);
    }
}
