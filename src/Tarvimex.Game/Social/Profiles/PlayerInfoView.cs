/*
 * Builds the fixed layout of the profile window and exposes the parts that PlayerInfoController
 * fills. Property initialisers create the parts, then the constructor sizes the window and places
 * them in five panels and rows. The stage takes the left side; everything else starts at ColumnsX,
 * with the figures and the chart above the skills and the actions. ShowSkills and CentreChart are
 * called later, when a player's data is known.
 */
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Competition.Cups;
using Tarvimex.Game.Competition.Statistics;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Progression.Skills;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Profiles;

/// <summary>Where everything in a profile stands: the avatar on the left, the figures in the middle, the chart on the right.</summary>
public sealed class PlayerInfoView : WindowFrame
{
    private const float StageWidth = 480;
    /// <summary>
    /// 480 + 28 = 508; the same 28 separates the figures from the chart.
    /// </summary>
    private const float ColumnsX = StageWidth + 28;
    // Narrow enough to leave the chart room for its categories spelt out.
    private const float FiguresWidth = 355;
    private const float SkillsHeight = 124;
    private const float ActionsHeight = 102;
    private const float Gap = 18;

    // The figures and the chart take whatever height the window has over the skills and the actions.
    private const float UnderFigures = SkillsHeight + ActionsHeight + (2 * Gap);

    /// <summary>
    /// Kept as a field because ShowSkills refills it for each player shown.
    /// </summary>
    private readonly Stack _skills = Ui.Row(0).Padded(12).Stretched();

    public PlayerInfoView()
        : base(Ui.Label(size: 48).Cut(), [])
    {
        // Assigned here because it needs Cup, and an initialiser cannot refer to another instance
        // property.
        CupStand = new CupStandView(Cup);
        // Comes before the panels are built, since BuildChartPlace and BuildSkills read
        // Content.Width once and keep the result.
        this.Sized(1440, 870);
        Content.Containing(BuildStage(), BuildFigures(), BuildChartPlace(), BuildSkills(), BuildActions());
    }

    public Sapion Sapion { get; } = new Sapion().Standing(Anchor.Bottom, 0, 96, 0.65f);

    /// <summary>
    /// The controller fetches this StuffNamer, and that of MusicSapion, without a null check, so
    /// both must stay attached.
    /// </summary>
    public FlagView Flag { get; } = new FlagView(84).At(Anchor.TopRight, -22, -22).With(new StuffNamer());

    public LevelMark Level { get; } = new LevelMark(Theme.BodyFont).At(Anchor.TopLeft, 20, -30);

    public Image MusicSapion { get; } = Ui.Icon("profileMusic", 64).At(Anchor.TopRight, -32, -104).With(new StuffNamer());

    public ClanShortDescription Clan { get; } = new ClanShortDescription(52, 360).At(Anchor.Bottom, 0, 16);

    public CupView Cup { get; } = new();

    public CupStandView CupStand { get; }

    public Label TotalWins { get; } = Figure();

    public Label BestSeries { get; } = Figure();

    public StatisticsChartComponent Chart { get; } = new(95);

    /// <summary>
    /// The icon and colour are only a start: SetFriendButton replaces both according to the
    /// friendship.
    /// </summary>
    public RoundButton FriendButton { get; } = new RoundButton("profileAddFriend", Theme.Green, 96).Named("friendButton");

    public RoundButton FightButton { get; } = new RoundButton("versus", Theme.Gold, 96).Named("fightButton");

    public RoundButton PartyButton { get; } = new RoundButton("profileParty", Theme.Blue, 96).Named("partyButton");

    public RoundButton MoreButton { get; } = new RoundButton("profileMore", Theme.Dusk, 96).Named("moreButton");

    /// <summary>Once its categories are written: the longer name on one side would otherwise leave its panel first.</summary>
    public void CentreChart() => Chart.X = -Chart.CaptionsMiddle;

    /// <summary>Both arrays go by skill id.</summary>
    public void ShowSkills(int[] sums, bool[] upgraded)
    {
        // Without this, filling the window again would add a second set of icons to the first.
        _skills.DestroyChildren();
        // The length of sums limits how many skills are shown, while each value is looked up by
        // id. An id past the end of either array gives 0 or a plain icon instead of throwing.
        foreach (var id in SkillsInfo.Skills.Take(sums.Length).Select(skill => skill.Id))
        {
            var icon = new Image(SkillsIconsData.Icon(id, upgraded.ElementAtOrDefault(id))).Sized(64).At(Anchor.Top, 0, -10);
            var sum = Ui.Label(sums.ElementAtOrDefault(id).ToString()).AlongBottom(44, above: 6);
            _skills.Add(new Node(icon, sum).Stretched().Growing());
        }
    }

    /// <summary>
    /// Static because the initialisers of TotalWins and BestSeries call it.
    /// </summary>
    private static Label Figure() => Ui.Label(size: Theme.HeadingFont).Aligned(Anchor.Left).AlongBottom(52);

    /// <param name="below">From the panel's middle to the row's foot: the figures keep together however tall the window is.</param>
    private static Stack FigureRow(string icon, string key, Label figure, float below)
    {
        var caption = Ui.Text(key, Theme.SmallFont).Colored(Theme.Muted).Aligned(Anchor.Left).AlongTop(38);
        return Ui.Row(20, Ui.Icon(icon, 68), new Node(caption, figure).Stretched().Growing()).Padded(28)
            .Spanning(Anchor.Left, Anchor.Right, Anchor.Bottom).Sized(0, 90).At(0, -below);
    }

    private Shape BuildStage() => Ui.Panel(Theme.Sand)
        .Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left)
        .Sized(StageWidth, 0)
        .Containing(Sapion, Level, Flag, MusicSapion, Clan);

    /// <summary>
    /// The negative height is taken off the full height: 124 + 102 + 2 × 18 = 262, so content 800
    /// high leaves 538. The rows are 90 high with their feet 92 and 196 below the middle, which
    /// puts 14 between them and keeps the upper one just under the middle, below the cup stand.
    /// </summary>
    private Shape BuildFigures() => Ui.Panel(Theme.Sand).Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopLeft)
        .Sized(FiguresWidth, -UnderFigures).At(ColumnsX, 0).Containing(
        CupStand.Spanning(Anchor.Center, Anchor.Center, Anchor.Top).At(0, 192),
        FigureRow("mainAwards", "profileWins", TotalWins, below: 92),
        FigureRow("winStreak", "profileBestSeries", BestSeries, below: 196));

    /// <summary>
    /// Takes the width that is left: content 1400 wide gives 1400 - 508 - 355 - 28 = 509.
    /// </summary>
    private Shape BuildChartPlace() => Ui.Panel(Theme.Sand).Containing(Chart.At(0, -14))
        .Spanning(Anchor.BottomRight, Anchor.TopRight, Anchor.TopRight)
        .Sized(Content.Width - ColumnsX - FiguresWidth - (ColumnsX - StageWidth), -UnderFigures);

    /// <summary>
    /// Raised by 102 + 18 = 120 to clear the actions; its top at 244 leaves the gap of 18 under the
    /// figures and the chart.
    /// </summary>
    private Shape BuildSkills() => Ui.Panel(Theme.Sand)
        .Sized(Content.Width - ColumnsX, SkillsHeight)
        .At(Anchor.BottomRight, 0, ActionsHeight + Gap)
        .Containing(_skills);

    /// <summary>
    /// Four buttons of 96 with gaps of 12 need 420 of the 480.
    /// </summary>
    private Stack BuildActions() => Ui.Row(12, FriendButton, FightButton, PartyButton, MoreButton)
        .Justified(0).Sized(480, ActionsHeight).At(Anchor.BottomLeft, ColumnsX);
}
