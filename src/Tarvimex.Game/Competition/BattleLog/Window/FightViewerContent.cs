/*
 * Fills a row from either a logged or a watched fight. The kind of data present decides what the
 * middle shows and how the sides are tinted, and the fight's own type, group or duel, decides how
 * each side lists its players. A daily fight has no opponent to show, so the middle and the right
 * side's details give way to a title, while the right panel keeps its colour.
 */
namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>A fight as a row: its two sides, and between them the cups won or lost, or the number of spectators.</summary>
public sealed class FightViewerContent : ListRow
{
    public const float RowHeight = 124;

    private readonly FightSideView _left = new(isLeft: true);
    private readonly FightSideView _right = new(isLeft: false);
    private readonly Label _vs = Ui.Label("VS", 36).Fitted();
    private readonly Image _spectatorsEye = Ui.Icon("spectators", 48);
    private readonly Image _cupsArrow = Ui.Icon("voteArrow", 26);
    private readonly Label _plusMinusCups = Ui.Label(size: 32).Fitted(maxWidth: 72);
    private readonly Stack _count;
    private readonly Node _middle;
    private readonly Node _dailyTitle;

    public FightViewerContent()
        : base(RowHeight)
    {
        Color = Theme.Paper;
        _count = Ui.Row(6, _cupsArrow, _plusMinusCups).Sized(112, 38);
        _middle = Ui.Panel(Theme.Night).Sized(116, 100).Containing(Ui.Column(-6, _vs, _spectatorsEye, _count).Stretched());
        _dailyTitle = Ui.Row(16, Ui.Text("daily").Fitted(maxWidth: 400), Ui.Icon("playDaily", 76)).Fitted().At(Anchor.Right, -28, 0);
        // Clipping to the rounded shape keeps the two square side panels from covering the row's
        // corners.
        var sides = new Node(_left, _right) { Clips = true, ClipRadius = Theme.Radius }.Stretched();
        this.Containing(sides, _middle, _dailyTitle);
    }

    /// <summary>Sets everything, as the watch list shows one fight after another in the same row.</summary>
    public void SetFightContent(FightViewerBase fightViewer)
    {
        var isDaily = fightViewer.ViewerType == FightViewerType.Daily;
        (_middle.Active, _right.Details.Active, _dailyTitle.Active) = (!isDaily, !isDaily, isDaily);
        // These depend on the data alone, so a row that goes from a logged fight to a watched one
        // loses its "VS" and arrow and gains the eye.
        _vs.Active = _cupsArrow.Active = fightViewer.LogData is not null;
        _spectatorsEye.Active = fightViewer.WatchData is not null;
        if (fightViewer.WatchData is { } watch)
            ShowSpectators(watch.Spectators);
        if (fightViewer.LogData is { } log)
            ShowResult(log, isDaily);

        if (fightViewer is FightViewerGroup group)
        {
            _left.AddGroupContent(group.Left, group.LeftPlayers, group.LeftClan);
            _right.AddGroupContent(group.Right, group.RightPlayers, group.RightClan);
        }
        else if (fightViewer is FightViewerDuel duel)
        {
            _left.ShowPlayer(duel.Left, duel.LeftPlayer);
            _right.ShowPlayer(duel.Right, duel.RightPlayer);
        }
    }

    /// <summary>
    /// With no spectators the number is hidden and the eye stays alone.
    /// </summary>
    private void ShowSpectators(int spectators)
    {
        (_left.Color, _right.Color) = (OnPaper(OurColors.Yellow, 0.36f), OnPaper(OurColors.Blue, 0.26f));
        (_count.Active, _plusMinusCups.Text, _plusMinusCups.Color) = (spectators > 0, $"{spectators}", Color.White);
    }

    private void ShowResult(FightViewerLogData log, bool isDaily)
    {
        // A daily fight is gold whether it was won or not; the arrow below still follows the win.
        var color = isDaily ? Theme.Gold : log.Win ? Theme.Green : Theme.Red;
        (_left.Color, _right.Color) = (OnPaper(color, 0.46f), OnPaper(color, 0.32f));

        // An unranked fight has a blue "VS" and no count. The number is shown without its sign, so
        // -12 reads "12" and the arrow tells the direction; widening to long first keeps Abs from
        // overflowing on the lowest int.
        _vs.Color = log.IsRanked ? Color.White : Theme.Blue;
        (_count.Active, _plusMinusCups.Text) = (log.IsRanked, $"{Math.Abs((long)log.CupsDiff)}");
        _plusMinusCups.Color = _cupsArrow.Color = Color.Lerp(color, Color.White, 0.3f);
        // Turned by the result and not by the sign of the cups.
        _cupsArrow.Rotation = log.Win ? 0 : 180;
    }

    // A side's light shade of its colour, mixed here rather than let the row show through it.
    private static Color OnPaper(Color color, float share) => Color.Lerp(Theme.Paper, color, share);
}
