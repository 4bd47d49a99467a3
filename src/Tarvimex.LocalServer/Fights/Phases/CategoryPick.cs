/*
 * Waits for the side whose turn it is to pick. A member's suggestion is only stored and shown to
 * that side, while the leader's choice goes straight to Pick, which sets the round's category and,
 * after a short pause, enters SubcategoryPick. If the leader lets the time run out, the timer
 * calls Pick with the favourite or, without suggestions, a random category.
 */
using Tarvimex.LocalServer.Fights.Rules;

namespace Tarvimex.LocalServer.Fights.Phases;

/// <summary>The leader of one side picks the category; the other members suggest.</summary>
public sealed class CategoryPick(Fight fight) : Phase(fight, Pace.CategoryPick)
{
    private readonly Dictionary<Fighter, int> _suggestions = [];

    public Team Pickers => Fight.Teams[Fight.Round.Picker];

    /// <summary>The category suggested most often, if any was.</summary>
    public int? Favourite => _suggestions.Count == 0 ? null : _suggestions.Values.CommonestFirst().First();

    internal override void Begin()
    {
        Fight.Tell("categoryPick", viewer => new { side = viewer.Relative(Fight.Round.Picker), Deadline, Fight.Bout.DrawPenalty });
        // Favourite is read when the timer runs, not here, so suggestions made during the grace
        // time still count.
        AtDeadline(() => Pick(Favourite ?? World.Random.Next(Characters.Categories.Count)), Pace.Grace);
    }

    internal override object Stage(Viewer viewer) => InRound(viewer, RoundStage.CategoryPick, new { Deadline });

    internal void Choose(Fighter fighter, int category)
    {
        // A suggestion cannot be changed: a second one from the same member is refused.
        if (!Pickers.Members.Contains(fighter) || _suggestions.ContainsKey(fighter))
            throw new Refusal("Not your pick");

        if (fighter == Pickers.Leader)
        {
            Pick(category);
            return;
        }

        _suggestions[fighter] = category;
        Fight.Tell("categorySuggested", _ => new { fighter.PlayerId, category }, only: viewer => viewer.Side == fighter.Side);
    }

    private void Pick(int category)
    {
        Fight.Round.Category = Characters.Categories[category];
        Fight.Tell("categoryPicked", _ => new { category });
        Fight.Pause(Pace.CategoryShown, () => Fight.Enter(new SubcategoryPick(Fight)));
    }
}
