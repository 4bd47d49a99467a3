/*
 * Builds a button for each league but Default and reports presses through Chosen. A press does not
 * move the highlight; that waits for a call to EnlargeBookmark.
 */
using Tarvimex.Game.Competition.Cups;

namespace Tarvimex.Game.Competition.Leagues;

/// <summary>The five cups in a row. The chosen one is larger and stands on a highlight.</summary>
public sealed class LeagueBookmarks : Shape
{
    private const float Step = 80;
    private const float NormalScale = 0.52f;
    private const float EnlargedScale = 0.66f;

    private readonly Shape _highlighter = Ui.Panel(Theme.Dusk, 18).Sized(Step).Hidden();
    private readonly List<CupView> _cups = [];

    public LeagueBookmarks()
        : base(Theme.Ink, 22)
    {
        Add(_highlighter);
        foreach (var league in Enum.GetValues<League>().Where(league => league != League.Default))
        {
            var cup = new CupView { Scale = new Vector2(NormalScale) };
            cup.Init(league);
            _cups.Add(cup);
            Add(new PressButton(cup).Named($"bookmark{league}").Sized(Step).At(PlaceOf(league), 0)).Clicked += () => Chosen?.Invoke(league);
        }
    }

    public event Action<League>? Chosen;

    public void EnlargeBookmark(League league)
    {
        // The cups were added in enum order from Novice at 0, so a cup's index equals its league's
        // number. Default is 5 and matches none, which leaves all cups small.
        foreach (var (index, cup) in _cups.Index())
            cup.Scale = new Vector2(index == (int)league ? EnlargedScale : NormalScale);
        (_highlighter.X, _highlighter.Active) = (PlaceOf(league), league != League.Default);
    }

    /// <summary>
    /// Professional stands at the centre: Novice gets (0 - 2) * 80 = -160 and Sapion 160.
    /// </summary>
    private static float PlaceOf(League league) => (league - League.Professional) * Step;
}
