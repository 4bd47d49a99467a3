/*
 * Builds a bar of actions over a scrolling list of players. The PlayersScrollController gets this
 * object as its content, so the rows come through UpdateList, and a row's menu through
 * GetVariantsBoxButtons. OnShown renews the id and the login button and starts the loading
 * indicator, which UpdateList hides once the server answers. The login and the search by id send
 * requests of their own and do not touch the list.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Players;
using Tarvimex.Game.Social.Profiles;
using Tarvimex.Game.Social.Sharing;

namespace Tarvimex.Game.Social.Friends;

/// <summary>The friends tab: the player's id, a search by id, an invitation, and the friends under those who ask to be one.</summary>
public sealed class SocialContent : Node, IScrollContent<UpdateListPlayerData>
{
    private const float BarHeight = 80;
    private const int LongestId = 64;

    private readonly GameController _game = GameController.Instance;
    private readonly ActionButton _myId = new ActionButton(Theme.Sand).Named("copyId").Sized(310, BarHeight);
    private readonly TextBox _findField = new TextBox(30) { CharacterLimit = LongestId }.Named("findField").Growing();
    private readonly ActionButton _inviteButton = Ui.Button("invite", Theme.Green).Sized(250, BarHeight);
    private readonly ActionButton _loginWithFacebookButton = new ActionButton(Theme.Blue, "Facebook").Sized(240, BarHeight);
    private readonly LoadingIndicator _loadingIndicator = new();
    private readonly Node _empty = BuildEmptyNote().Hidden();
    private readonly PlayersScrollController _playersScrollController;

    public SocialContent()
    {
        var scroll = new SmoothScroll(pullToRefresh: true);
        _playersScrollController = new PlayersScrollController(scroll, PlayersScrollType.Social, GetVariantsBoxButtons, this);

        _myId.SetIcon(Art.Get("copyId"));
        _myId.Label.FontSize = _inviteButton.Label.FontSize = _loginWithFacebookButton.Label.FontSize = 30;
        _myId.Clicked += CopyPlayerIdToClipboard;
        _findField.Placeholder.Localized("findFriendById");
        _findField.Submitted += _ => FindFriend();
        _inviteButton.Clicked += InviteViaShareAction;
        _loginWithFacebookButton.SetIcon(Art.Get("loginSocialNetwork"));
        _loginWithFacebookButton.Clicked += LoginWithFacebook;
        var find = new RoundButton("findFriend", Theme.Gold, BarHeight - 6).OnClick(FindFriend);

        this.Stretched().Containing(
            Ui.Row(16, _myId, _findField, find, _loginWithFacebookButton, _inviteButton).AlongTop(BarHeight),
            new Node(_empty, _loadingIndicator, scroll).Stretched(top: BarHeight + 12));
    }

    public Button GetInviteButton() => _inviteButton;

    /// <summary>
    /// Both outcomes end in onUpdated, so the caller hears back either way: null for an error or
    /// for a tab hidden in the meantime, otherwise the rows and the subscriber count. Both of these
    /// lie in the first element of the reply.
    /// </summary>
    public void UpdateList(Action<UpdateListPlayerData?> onUpdated) => ConnectionController.Instance.GetFriendsTop((result, error) =>
    {
        // This comes before the checks, so that a failed request does not leave the indicator
        // running.
        _loadingIndicator.Hide(useMinTimePlay: false);
        if (error is not null || !IsShown)
        {
            onUpdated(null);
            return;
        }

        var list = result.At(0).RequiredObject();
        var rows = PlayerForTop.ParseMany(list["top"].RequiredArray());
        // Set only from a list that arrived, so an error never claims that the player has no
        // friends.
        _empty.Active = rows.Length == 0;
        onUpdated(new UpdateListPlayerData([.. rows], list["subscribers"].Int()));
    });

    protected override void OnShown()
    {
        _myId.Label.Text = Texts.Format("myPlayerId", _game.MyPlayerContext.PlayerId);
        // The button goes away only when the account is both linked and logged in; linked but
        // logged out still shows it.
        _loginWithFacebookButton.Active = _game.FacebookComponent is not { IsLinked: true, IsLoggedIn: true };
        _loadingIndicator.Show();
        Analytics.Report("CupsFriends");
    }

    protected override void OnHidden()
    {
        // The note must not greet the next showing, which starts with the indicator and learns
        // only from the new answer whether the list is empty.
        _empty.Active = false;
        _playersScrollController.Clean();
    }

    private static Node BuildEmptyNote() =>
        Ui.Layer(Ui.Icon("loginSocialNetwork", 170).At(0, 100), Ui.Hint("noFriendsYet").At(Anchor.Center, 0, -80).Sized(760, 150));

    private static void InviteViaShareAction()
    {
        Analytics.Report("CupsSocialInvite");
        FriendInvitation.Offer();
    }

    /// <summary>
    /// Profile and duel are offered for everyone, and the rest depends on the state at the time of
    /// the call. Somebody outside the party who is fighting and can be invited to the clan gets 2 +
    /// 3 = 5 entries.
    /// </summary>
    private List<VariantsBoxButton> GetVariantsBoxButtons(PlayerForTop playerInfo)
    {
        var id = playerInfo.PlayerId;
        List<VariantsBoxButton> buttons = [VariantsBoxButton.Profile(id, inTop: false), VariantsBoxButton.Duel(id)];
        if (!_game.PartyComponent.IsPartyMember(id))
            buttons.Add(VariantsBoxButton.AddToParty(id));
        if (playerInfo.Availability == PlayerAvailability.Fighting)
            buttons.Add(VariantsBoxButton.WatchFight(id));
        if (PlayerRequests.CanInviteToClan(playerInfo.Clan))
            buttons.Add(VariantsBoxButton.InviteToClan(id));
        return buttons;
    }

    private void LoginWithFacebook()
    {
        // Disabled until the login answers, so that a second tap cannot start another one.
        _loginWithFacebookButton.Interactable = false;
        _game.FacebookComponent.LogIn(success =>
        {
            if (success)
                _game.FacebookComponent.UpdateFriends(sent => Log.Info($"UpdateFriends: {sent}"));
            // The answer may come after the tab is destroyed, when the button must be left alone,
            // though the friends are still updated. A failed login gives Active true and
            // Interactable true, ready for another try; a successful one hides the button.
            if (!IsDestroyed)
                (_loginWithFacebookButton.Active, _loginWithFacebookButton.Interactable) = (!success, true);
        });
    }

    private void FindFriend()
    {
        // Spaces around a pasted id are cut, and a blank field sends nothing.
        var id = _findField.Text.Trim();
        if (id.IsBlank())
            return;

        // Emptied when the request is sent, not when its answer comes.
        _findField.Text = "";
        ConnectionController.Instance.GetUserContext(id, (result, error) =>
        {
            if (error is null)
                PlayerInfoController.Show(result.At(0).RequiredObject(), isInTop: true);
            else
                DialogBox.Create(Texts.Get("notification"), Texts.Get("badId"));
        });
    }

    private void CopyPlayerIdToClipboard()
    {
        _game.MyPlayerContext.PlayerId.CopyToClipboard();
        QuickNotificationManager.Positive("copiedToClipboard");
    }
}
