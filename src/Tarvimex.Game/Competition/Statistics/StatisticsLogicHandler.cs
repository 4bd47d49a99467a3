/*
 * Builds three views once, in the constructor, and shows one at a time through Show.
 * BuildStatistics turns the player's histograms into win rates with WinRates, once for the chart
 * of categories and once for the tiles of characters. The help button opens the help view, while
 * the tiles are given ShowCharacterInfo, which fills the third view and adds a figure of the
 * character. Both back buttons run ShowStatisticsContent, which also removes that figure and
 * unloads the character assets.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Progression.Characters;

namespace Tarvimex.Game.Competition.Statistics;

/// <summary>The book's statistics page, with its help and the description of a character as further views.</summary>
public sealed class StatisticsLogicHandler : Node
{
    private const float TilesWidth = 730;

    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;
    private readonly Node _statisticsContent = Ui.Layer();
    private readonly Node _statisticsHelpContent = Ui.Layer().Hidden();
    private readonly Node _statisticsCharInfoContent = Ui.Layer().Hidden();
    private readonly Node _characterInfoPlace = Ui.Layer();
    private readonly Info _characterInfo = new();
    /// <summary>
    /// Set by BuildStatistics, which the constructor calls last, so it is there by the time a
    /// caller holds the finished page.
    /// </summary>
    private StatisticsItemsComponent? _tiles;

    public StatisticsLogicHandler()
    {
        var help = Ui.Column(18, Help("totalWinsIcon", "statisticsHelpTotals"), Help("chartIcon", "statisticsHelpChart"));
        help.Add(Help("charactersIcon", "statisticsHelpCharacters"));
        _statisticsHelpContent.Containing(help.Stretched(left: 110), BackButton());

        var stage = Ui.Panel(Theme.Blue.Lighter(0.7f), Theme.LargeRadius).Stretched(right: 880);
        stage.Containing(Ui.Pill(Color.White.WithAlpha(0.45f)).Sized(500), _characterInfoPlace);
        var story = Ui.Panel(Theme.Sand, Theme.LargeRadius).Stretched(left: 624);
        story.Containing(_characterInfo.Stretched(100, 130, 100, 40));
        _statisticsCharInfoContent.Containing(stage, story, BackButton().At(16, -16));
        this.Stretched().Containing(_statisticsContent, _statisticsHelpContent, _statisticsCharInfoContent);
        BuildStatistics();
    }

    /// <summary>One half where nothing has been played.</summary>
    /// <remarks>In a plain loop: queries over pairs of numbers cost milliseconds to compile when the tab first opens.</remarks>
    public static float[] WinRates(int[] wins, int[] losses, int count)
    {
        var rates = new float[count];
        for (var i = 0; i < count; i++)
        {
            // A place beyond the end of either array counts as zero, so the arrays may be shorter
            // than count: wins of 3 and 0, losses of 1 and a count of 3 give 0.75, 0.5 and 0.5.
            var (won, lost) = (i < wins.Length ? wins[i] : 0, i < losses.Length ? losses[i] : 0);
            // The cast comes before the division, as whole numbers would divide to 0 or 1 only.
            // The pair of zeros is taken out first, since it would give NaN.
            rates[i] = (won, lost) is (0, 0) ? 0.5f : (float)won / (won + lost);
        }

        return rates;
    }

    /// <summary>Makes the tiles that the first view shows, as a tab built ahead of its showing does.</summary>
    public void MakeTilesInView() => _tiles?.MakeRowsInView();

    private void BuildStatistics()
    {
        var chart = new StatisticsChartComponent(chartRadius: 200).At(0, -14);
        // The rates are worked out once, while the page is being built, so a histogram that
        // changes later does not change this chart or the tiles below.
        chart.BuildChart(WinRates(_player.StrongCategoryHistogram, _player.WeakCategoryHistogram, CategoriesInfo.CategoriesCount()));
        var helpButton = new RoundButton("helpMark", Theme.Blue, 64).At(Anchor.TopRight, -16, -16);
        helpButton.Clicked += () => Show(_statisticsHelpContent);
        var chartPanel = Ui.Panel(Theme.Sand, Theme.LargeRadius).Containing(chart, helpButton);
        var totals = Ui.Row(
            16, Total("totalWinsIcon", "statisticsWins", _player.Wins), Total("healthFire", "statisticsStreak", _player.WinStreak));
        var left = Ui.Layer(totals.AlongTop(116), chartPanel.Stretched(top: 132));

        var rates = WinRates(_player.StrongCharacterHistogram, _player.WeakCharacterHistogram, SapionesInfo.TotalSapionesCount);
        _tiles = new StatisticsItemsComponent(rates, ShowCharacterInfo).Spanning(Anchor.BottomRight, Anchor.TopRight, Anchor.Right);
        // The left part ends 746 before the right edge, which is the tiles' 730 and a gap of 16.
        _statisticsContent.Containing(left.Stretched(right: TilesWidth + 16), _tiles.Sized(TilesWidth, 0));
    }

    private static Shape Total(string icon, string key, int value) => Ui.Panel(Theme.Sand).Sized(0, 116).Growing().Containing(
        Ui.Icon(icon, 76).At(Anchor.Left, 18),
        Ui.Text(key, Theme.SmallFont).Colored(Theme.Muted).Aligned(Anchor.Left).Stretched(108, 10, 8, 66),
        Ui.Label($"{value}", 48).Aligned(Anchor.Left).Stretched(108, 42, 8, 6));

    private static Shape Help(string icon, string key) => Ui.Panel(Theme.Sand).AlongTop(0).Growing().Containing(
        Ui.Icon(icon, 120).At(Anchor.Left, 36),
        Ui.Paragraph().Localized(key).Aligned(Anchor.Left).Stretched(192, 12, 32, 12));

    private RoundButton BackButton() => new RoundButton("back", Theme.Dusk).At(Anchor.TopLeft).OnClick(ShowStatisticsContent);

    private void ShowStatisticsContent()
    {
        Show(_statisticsContent);
        // The figure is destroyed before the character assets are unloaded, and the place is left
        // empty for the next character.
        _characterInfoPlace.DestroyChildren();
        AssetsLoader.Instance.UnloadCharacters();
    }

    /// <summary>
    /// Adds a figure without removing an earlier one. It relies on the way back to the tiles having
    /// emptied the place.
    /// </summary>
    private void ShowCharacterInfo(Character character)
    {
        Show(_statisticsCharInfoContent);
        _characterInfo.SetCharacterInfo((int)character);
        var sapion = _characterInfoPlace.Add(new Sapion().Standing(Anchor.Bottom, 0, 44, 0.78f));
        sapion.SetSapion(ItemsInfo.GetDefaultItems(character), character);
        sapion.Talk();
    }

    /// <summary>
    /// The view must be a direct child of this node: any other node would match none of the
    /// children and leave them all inactive.
    /// </summary>
    private void Show(Node view)
    {
        foreach (var child in Children)
            child.Active = child == view;
    }
}
