using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Parties;

/// <summary>The players who could be invited to the party. It asks for them each time it is shown or pulled.</summary>
public sealed class PlayGroupFriendsList : Node, IScrollContent<UpdateListPlayerData>
{
    private readonly Label _empty = Ui.Hint("noCandidates").Hidden();
    private readonly PlayersScrollController _playersScrollController;

    public PlayGroupFriendsList()
    {
        var scroll = new SmoothScroll(pullToRefresh: true);
        _playersScrollController = new PlayersScrollController(scroll, PlayersScrollType.Party, GetVariantsBoxButtons, this);
        this.Containing(_empty, scroll);
    }

    /// <summary>Those who are online, the clan's first, and then the rest; each by cups, and numbered in that order.</summary>
    public static List<PlayerForTop> Sort(IReadOnlyList<PlayerForTop> candidates, string myClanId)
    {
        if (candidates.Count < 2)
            return [.. candidates];

        // Sorted by place, ties kept in the server's order. Ordering by keys that are values would compile a sorter for
        // each of them the first time, in the frame that shows the list.
        var order = Enumerable.Range(0, candidates.Count).ToArray();
        Array.Sort(order, (a, b) => Compare(candidates[a], candidates[b]) is var sign and not 0 ? sign : a.CompareTo(b));
        var rows = new List<PlayerForTop>(order.Length);
        for (var i = 0; i < order.Length; i++)
            rows.Add(candidates[order[i]] with { Position = i + 1 });
        return rows;

        int Compare(PlayerForTop one, PlayerForTop other) =>
            Group(one) != Group(other) ? Group(one).CompareTo(Group(other)) : other.Cups.CompareTo(one.Cups);

        int Group(PlayerForTop player) => player switch
        {
            { Availability: PlayerAvailability.Offline } => 2,
            { Clan.Exists: true } when player.Clan.Id == myClanId => 0,
            _ => 1,
        };
    }

    public void UpdateList(Action<UpdateListPlayerData?> onUpdated) => ConnectionController.Instance.GetPartyCanditates((result, error) =>
    {
        if (error is not null)
            Log.Info($"GetPartyCanditates error: {error}");
        if (error is not null || IsDestroyed)
        {
            onUpdated(null);
            return;
        }

        var rows = Sort(PlayerForTop.ParseMany(result.At(0).RequiredArray()), GameController.Instance.MyPlayerContext.MyClan.Id);
        _empty.Active = rows.Count == 0;
        onUpdated(new UpdateListPlayerData(rows));
    });

    protected override void OnHidden() => _playersScrollController.Clean();

    private static List<VariantsBoxButton> GetVariantsBoxButtons(PlayerForTop player)
    {
        List<VariantsBoxButton> buttons = [VariantsBoxButton.Profile(player.PlayerId, inTop: true)];
        if (player.Availability != PlayerAvailability.Party)
            buttons.Add(VariantsBoxButton.AddToParty(player.PlayerId));
        if (GameController.Instance.MyPlayerContext.MyClan.Exists && player.Clan is null)
            buttons.Add(VariantsBoxButton.InviteToClan(player.PlayerId));
        return buttons;
    }
}
