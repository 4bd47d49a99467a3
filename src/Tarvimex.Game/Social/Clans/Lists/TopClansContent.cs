/*
 * Fetches the ranking each time the list asks for it, and refreshes the banner beside it each time
 * the page is shown. The two requests don't depend on each other.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Competition.Cups;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Social.Clans.Lists;

/// <summary>The best clans, beside the championship's banner.</summary>
public sealed class TopClansContent : ClanListPage
{
    private readonly ChampionshipBanner _banner;

    public TopClansContent()
        : this(new ChampionshipBanner())
    {
    }

    /// <summary>
    /// The banner is made before this constructor runs, because the base needs it as its panel and
    /// the field must hold the same one.
    /// </summary>
    private TopClansContent(ChampionshipBanner banner)
        : base(ClansScrollType.Top, banner, "clansTopIsEmpty") => _banner = banner;

    public override void UpdateList(Action<UpdateListClanData?> onUpdated) =>
        ConnectionController.Instance.GetClansTop(Deliver("GetClansTop", Read, onUpdated));

    protected override void OnShown() => _banner.UpdateChampionshipInfo();

    private static UpdateListClanData Read(JsonObject answer)
    {
        var top = ClanForTop.ParseMany(answer["top"].Array() ?? []);
        var myClanId = GameController.Instance.MyPlayerContext.MyClan.Id;
        // The divider stands before the player's own clan: at fourth place the index is 3.
        // FindIndex gives -1 if the clan isn't in the ranking, which means no divider.
        return new(top, Array.FindIndex(top, clan => clan.Id == myClanId));
    }
}
