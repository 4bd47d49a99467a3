namespace Tarvimex.Game.Competition.Daily;

/// <summary>A star for each round, filled once it is played, over the player's rating.</summary>
public sealed class DailyAttemptsPanel : Shape
{
    private const float StarSide = 60;

    private readonly Stack _starsParent = Ui.Row(0).AlongTop(StarSide, below: 14, sides: 14);
    // From the bottom up: the caption, the rating in a band as tall as its line, and the stars; at least 200 high.
    private readonly Label _myAccuracy = Ui.Label(size: Theme.TitleFont).Colored(Theme.Gold).AlongBottom(70, above: 52, sides: 14);
    private bool _dataHasBeenSet;

    public DailyAttemptsPanel()
        : base(Theme.Ink, Theme.Radius) =>
        this.Containing(_starsParent, _myAccuracy, Ui.Text("points", Theme.SmallFont).Colored(Theme.Lilac).AlongBottom(38, 10, 14));

    /// <summary>Only the first call counts: a round is never played while the panel lives.</summary>
    public void Init(int playedRounds, int maxRounds, float rating)
    {
        if (_dataHasBeenSet)
            return;

        _dataHasBeenSet = true;
        for (var round = 0; round < maxRounds; round++)
            _starsParent.Add(Ui.Icon(round < playedRounds ? "dailyStar" : "dailyStarEmpty", StarSide).Growing());
        _myAccuracy.Text = DailyPoints.Text((float)(Math.Truncate((decimal)rating * 100) / 100));
    }
}
