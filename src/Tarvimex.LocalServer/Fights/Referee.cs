using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Fights.Rules;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.Fights;

/// <summary>What happens between the phases of a bout: which question comes next, who hits whom, and when it is over.</summary>
internal static class Referee
{
    private const int NoAttack = -1;

    public static void BeginRound(this Fight fight, int picker)
    {
        fight.Bout.Round = new Round(picker);
        fight.Enter(new CategoryPick(fight));

        // After the pick's own event, as a client that has just rejoined ignores attacks until then.
        fight.TellAttacks();
    }

    public static void Ask(this Fight fight, QuestionKind kind)
    {
        var question = fight.World.Get<FightsFeature>().Dealer.Deal(fight, kind);
        if (question is ChoiceQuestion choice)
        {
            fight.Enter(new ChoiceAttempt(fight, choice));
            return;
        }

        fight.Bout.LastTieBreak = question.Kind;
        if (++fight.Round.Step == 1 && fight.Teams.Any(team => team.Power.Rationalism > 0))
            fight.TellAttacks();
        fight.Enter(question is MapQuestion map ? new MapStep(fight, map) : new NumberStep(fight, (NumberQuestion)question));
    }

    public static void BreakTie(this Fight fight)
    {
        var byMap = fight.Bout.LastTieBreak is { } last ? last == QuestionKind.Number : fight.World.Random.Chance(0.5);
        fight.Ask(byMap ? QuestionKind.Map : QuestionKind.Number);
    }

    /// <summary>A drawn step of a number or map round is followed by the next, while there is one.</summary>
    public static void EndStep(this Fight fight, QuestionKind kind, int? winner)
    {
        if (winner is null && !fight.IsLastStep())
            fight.Ask(kind);
        else
            fight.EndRound(winner);
    }

    public static bool IsLastStep(this Fight fight) => fight.Round.Step >= fight.World.Content.Numbers().MapRoundThresholds.Length;

    public static void EndRound(this Fight fight, int? winner)
    {
        var burns = winner is null && fight.Bout.DrawPenalty;
        fight.Bout.DrawPenalty = winner is null;
        if (winner is { } side)
            fight.Strike(side);
        else if (burns)
            fight.Burn();

        if (winner is null && !burns)
            fight.GoOn();
        else
            fight.ShowHealth(burns);
    }

    /// <summary>The whole team loses with its member.</summary>
    public static void Capitulate(this Fight fight, Fighter fighter)
    {
        if (fight.IsOver)
            throw new Refusal("The fight is over");
        if (fight.Teams.Any(team => team.Health == 0))
            return;

        fight.Bout.Quitter = fighter;
        fight.Teams[fighter.Side].Health = 0;
        fight.ShowHealth(drawPenalty: false);
    }

    /// <summary>A side's three attacks, and the one that is about to change on screen.</summary>
    public static object AttacksInfo(this Fight fight, int side) => new
    {
        attacks = fight.Attacks(side),
        active = fight.Round.Step > 0 ? (int)fight.AttackOf(side) : NoAttack,
    };

    private static void TellAttacks(this Fight fight) => fight.Tell("updateAttacks", viewer => viewer.Mirror(fight.AttacksInfo));

    private static int[] Attacks(this Fight fight, int side) =>
        fight.Teams[side].Power.Attacks(fight.Teams[side].Health, byEstimate: fight.Round.Step > 0);

    private static Attack AttackOf(this Fight fight, int side) =>
        side == fight.Round.Picker ? fight.Teams[1 - side].Categories.AttackIn(fight.Round.Category) : Attack.Medium;

    private static void Strike(this Fight fight, int side)
    {
        var (winner, loser) = (fight.Teams[side], fight.Teams[1 - side]);
        loser.Health = Math.Max(0, loser.Health - fight.Attacks(side)[(int)fight.AttackOf(side)]);
        winner.Health = winner.Power.Healed(winner.Health);
    }

    // Who picked second has had no more picks than the other, and so is spared when nothing else tells them apart.
    private static void Burn(this Fight fight)
    {
        var (first, second) = (fight.Teams[fight.Bout.FirstPicker], fight.Teams[1 - fight.Bout.FirstPicker]);
        (first.Health, second.Health) =
            DrawPenalty.Burn(first.Health, first.Power.MaxHealth, second.Health, second.Power.MaxHealth);
    }

    // Health goes out ahead of the next phase: tanks fire as the old panel closes.
    private static void ShowHealth(this Fight fight, bool drawPenalty)
    {
        fight.TellHealth(drawPenalty);
        fight.Pause(Pace.HealthShown, fight.GoOn);
    }

    private static void GoOn(this Fight fight)
    {
        if (fight.Teams.All(team => team.Health > 0))
            fight.BeginRound(1 - fight.Round.Picker);
        else
            fight.Enter(new Outcome(fight, winner: fight.Teams[0].Health > 0 ? 0 : 1));
    }
}
