/*
 * Ties a scrolling list of players to the server call that a subclass supplies as Fetch. The
 * list's controller gets the page as its content, and UpdateList answers it with rows or with
 * null. Replace is the other way in, for an answer that a subclass already has. Both pass through
 * TakeRows, which reads the players, switches the hint for an empty top and finds the player's own
 * row.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Competition.Tops;

/// <summary>A top of players that is fetched whenever it is shown or pulled down, with a gap before the player's own row.</summary>
public abstract class TopPlayersPage : Node, IScrollContent<UpdateListPlayerData>
{
    private readonly PlayersScrollController _players;
    private readonly LoadingIndicator _loadingIndicator = new();
    private readonly Label _empty = Ui.Hint("topIsEmpty").Hidden();

    /// <param name="left">The room that the list leaves beside it.</param>
    protected TopPlayersPage(float left)
    {
        var scroll = new SmoothScroll(pullToRefresh: true);
        _players = new PlayersScrollController(scroll, PlayersScrollType.Top, GetVariantsBoxButtons, this);
        this.Stretched().Add(new Node(_empty, _loadingIndicator, scroll).Stretched(left: left, top: -8));
    }

    protected abstract bool OffersWatching { get; }

    public void UpdateList(Action<UpdateListPlayerData?> onUpdated)
    {
        // A refresh over rows that are already there goes without the indicator.
        if (_players.Items.Count == 0)
            _loadingIndicator.Show();

        Fetch((result, error) =>
        {
            _loadingIndicator.Hide(useMinTimePlay: false);
            if (error is not null)
                Log.Info($"{GetType().Name} error: {error}");
            // The page may have been hidden while the call was under way. TakeRows must not run
            // then, as it could bring back the hint that OnHidden has put away.
            onUpdated(error is null && IsShown ? TakeRows(result.At(0).RequiredObject()) : null);
        });
    }

    /// <summary>
    /// Each button after the profile has its own condition. A clanless player in a fight who is
    /// already a friend gets the profile and, in a top that offers it, watching; the invitation is
    /// added if our player's role in an existing clan is above or other than Member.
    /// </summary>
    public IReadOnlyList<VariantsBoxButton> GetVariantsBoxButtons(PlayerForTop player)
    {
        List<VariantsBoxButton> buttons = [VariantsBoxButton.Profile(player.PlayerId, inTop: true)];
        if (player.FriendStatus is FriendStatus.NotFriend or FriendStatus.Subscriber)
            buttons.Add(VariantsBoxButton.AddFriend(player.PlayerId));
        if (OffersWatching && player.Availability == PlayerAvailability.Fighting)
            buttons.Add(VariantsBoxButton.WatchFight(player.PlayerId));
        if (player.Clan is null && GameController.Instance.MyPlayerContext.MyClan is { Exists: true, RoleInClan: not ClanRole.Member })
            buttons.Add(VariantsBoxButton.InviteToClan(player.PlayerId));
        return buttons;
    }

    protected abstract void Fetch(JSTP.Constants.Callback callback);

    /// <summary>Shows another top, from its beginning.</summary>
    protected void Replace(JsonObject answer)
    {
        // The answer is read before the list is cleaned, so one that fails to parse leaves the old
        // rows in place.
        var rows = TakeRows(answer);
        _players.Clean();
        _players.UpdateItems(rows.PlayersForTop, rows.DividerPosition);
    }

    protected override void OnHidden()
    {
        _players.Clean();
        _empty.Active = false;
    }

    private UpdateListPlayerData TakeRows(JsonObject answer)
    {
        List<PlayerForTop> top = [.. PlayerForTop.ParseMany(answer["top"].Array() ?? [])];
        _empty.Active = top.Count == 0;
        // The position counts from 0 and is -1 when the player is not in this top.
        return new(top, top.FindIndex(player => player.PlayerId == GameController.Instance.MyPlayerContext.PlayerId));
    }
}
