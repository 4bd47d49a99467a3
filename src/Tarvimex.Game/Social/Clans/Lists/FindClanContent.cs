/*
 * Fetches invitations and recommendations in one call and joins them into a single list. Read
 * marks which rows are invitations, and ClanListItem goes by that mark to offer its answers.
 */
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Social.Clans.Lists;

/// <summary>The clans that have invited the player, then those that would have them, beside the search by id.</summary>
public sealed class FindClanContent() : ClanListPage(ClansScrollType.Social, new ClanSearch(), "clansNoneToRecommend")
{
    public override void UpdateList(Action<UpdateListClanData?> onUpdated) =>
        ConnectionController.Instance.GetRecommendedClans(Deliver("GetRecommendedClans", Read, onUpdated));

    private static UpdateListClanData Read(JsonObject answer)
    {
        // With 2 invitations and 3 recommendations the places run from 1 to 5, the first 2 rows
        // become Subscriber and the divider position is 2. A missing array counts as empty.
        var invitations = ClanForTop.ParseMany(answer["invitations"].Array() ?? []);
        ClanForTop[] clans = [.. invitations, .. ClanForTop.ParseMany(answer["recommended"].Array() ?? [])];
        foreach (var (index, clan) in clans.Index())
            (clan.Position, clan.Status) = (index + 1, index < invitations.Length ? ClanStatus.Subscriber : ClanStatus.Usual);
        return new(clans, invitations.Length);
    }
}
