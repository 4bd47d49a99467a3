/*
 * Shuffles the subcategories of the round's category once, shows the first two, and turns the
 * leader's choice, or a random one at the deadline, into the keys that the round holds. Indexes
 * refer to that shuffled order, so it must stay the same from Begin to Choose. After a pause the
 * fight asks a choice question.
 */
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Fights.Phases;

/// <summary>The same leader picks one of two subcategories, or the rest of the category.</summary>
public sealed class SubcategoryPick : Phase
{
    public const int Other = -1;
    public const int Offered = 2;

    private readonly Subcategory[] _shuffled;

    internal SubcategoryPick(Fight fight) : base(fight, Pace.SubcategoryPick)
    {
        var categories = World.Get<QuestionsFeature>().Bank.Categories;
        _shuffled = [.. categories.Single(category => category.Key == fight.Round.Category).Subcategories];
        World.Random.Shuffle(_shuffled);
    }

    public Fighter Picker => Fight.Teams[Fight.Round.Picker].Leader;

    internal override void Begin()
    {
        Fight.Tell("subcategoryPick", viewer => new
        {
            subcategories = _shuffled[..Offered].Select(subcategory => subcategory.Name[viewer.Language]),
            Deadline,
        });
        // Next(Offered) gives 0 or 1, so a late leader gets a shown subcategory and not Other.
        AtDeadline(() => Choose(Picker, World.Random.Next(Offered)), Pace.Grace);
    }

    internal void Choose(Fighter fighter, int subcategory)
    {
        if (fighter != Picker)
            throw new Refusal("Not your pick");

        // Of five subcategories, Other takes the three not shown; 0 or 1 takes that one alone.
        var chosen = subcategory == Other ? _shuffled[Offered..] : [_shuffled[subcategory]];
        Fight.Round.Subcategories = [.. chosen.Select(each => each.Key)];
        Fight.Tell("subcategoryPicked", _ => new { subcategory });
        Fight.Pause(Pace.SubcategoryShown, () => Fight.Ask(QuestionKind.Choice));
    }
}
