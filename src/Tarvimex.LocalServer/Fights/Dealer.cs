using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Fights;

/// <summary>Chooses the questions of fights.</summary>
public class Dealer(World world)
{
    /// <summary>From the round's subcategories, or from the rest of its category rather than ask one again.</summary>
    public virtual Question Deal(Fight fight, QuestionKind kind)
    {
        var questions = world.Get<QuestionsFeature>();
        var people = fight.Fighters.Where(fighter => !fighter.IsSimulated).ToList();
        var audible = people.All(fighter => fighter.HearsAudio);
        var pool = questions.Bank.OfKind(kind)
            .Where(question => question.Category == fight.Round.Category)
            .Where(question => audible || question is not ChoiceQuestion { Clip: not null });

        // With no people in it, the fight goes by its first leader's memory, so that spectators see no repeats either.
        var askedOf = people.DefaultIfEmpty(fight.Teams[0].Leader).Select(fighter => world.Players[fighter.PlayerId]);
        return questions.Draw([.. pool], question => fight.Round.Subcategories.Contains(question.Subcategory), [.. askedOf]);
    }
}
