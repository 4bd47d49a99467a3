/*
 * Pages through past seasons, given oldest first. Show stores the list, hides the panel if it is
 * empty and opens on the last entry, and the arrows then move by one. Both ways end in
 * SetPreviousSeasonInfo, which keeps the index in range and redraws the name, the arrows and the
 * players.
 */
namespace Tarvimex.Game.Competition.Leagues;

/// <summary>The best players of past seasons, a season at a time, starting from the latest.</summary>
public sealed class PreviousSeasons : Shape
{
    private const float LineHeight = 44;

    private readonly Label _name = Ui.Label(size: Theme.SmallFont).Colored(Theme.Lilac).Cut().AlongTop(56, below: 10, sides: 72);
    private readonly RoundButton _previous = new RoundButton("chevronLeft", Theme.Dusk, 50).At(Anchor.TopLeft, 14, -12);
    private readonly RoundButton _next = new RoundButton("chevronRight", Theme.Dusk, 50).At(Anchor.TopRight, -14, -12);
    private readonly Stack _lines = Ui.Column(0).Fitted();
    private PreviousSeasonData[] _seasons = [];
    private int _index;

    public PreviousSeasons()
        : base(Theme.Ink, 22)
    {
        var top = new ScrollView(Axis.Vertical, _lines).Stretched(left: 24, top: 72, right: 24, bottom: 8);
        this.Containing(_name, _previous.OnClick(PreviousSeason), _next.OnClick(NextSeason), top);
    }

    public void Show(PreviousSeasonData[] seasons)
    {
        (_seasons, Active) = (seasons, seasons.Length > 0);
        SetPreviousSeasonInfo(seasons.Length - 1);
    }

    public void NextSeason() => SetPreviousSeasonInfo(_index + 1);

    public void PreviousSeason() => SetPreviousSeasonInfo(_index - 1);

    // A label for each name, so that a long one is cut without crowding the others.
    private static Stack Line(SeasonTopPlayer player, int index)
    {
        var name = Ui.Label($"{index + 1}) {player.Name}", 30).Colored(Color.White).Aligned(Anchor.Left).Cut().Sized(0, LineHeight);
        return Ui.Row(12, name.Growing(), Ui.Label($"{player.Cups}", 30).Colored(Theme.Gold).Fitted()).AlongTop(LineHeight);
    }

    /// <summary>
    /// An arrow that leads nowhere keeps its place and is only faded, with the usual greying turned
    /// off.
    /// </summary>
    private static void Offer(RoundButton arrow, bool leadsOn) =>
        (arrow.Interactable, arrow.GreysWhenDisabled, arrow.Opacity) = (leadsOn, false, leadsOn ? 1 : 0.35f);

    private void SetPreviousSeasonInfo(int index)
    {
        // Show passes -1 for an empty list. Math.Clamp would throw on it, as its upper bound of -1
        // lies below 0.
        if (_seasons.Length == 0)
            return;

        // A step past either end stays on the end season.
        _index = Math.Clamp(index, 0, _seasons.Length - 1);
        Offer(_previous, _index > 0);
        Offer(_next, _index < _seasons.Length - 1);
        _name.Text = _seasons[_index].Name;
        // Without this the players of the season shown before would remain in the list.
        _lines.DestroyChildren();
        _lines.Containing(_seasons[_index].Players.Select(Line));
    }
}
