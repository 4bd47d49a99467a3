using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Fights.Rules;

/// <summary>What a bout pays. The rules are told in content/tables/README.md.</summary>
public static class Prizes
{
    public const int GemsForRankedWin = 1;

    private const int CupsWon = 25;
    private const int CupsLost = 15;
    private const int LeadPerCup = 20;
    private const int MostCupsForLead = 10;

    public static int Gold(bool won, int level, Stats stats) =>
        Raised(won ? 60 + 4 * level : 20 + level, stats.Effect(Skill.Charisma));

    public static int Exp(bool won, Stats stats) => Raised(won ? 60 : 25, stats.Effect(Skill.Enlightenment));

    /// <summary>A win over a stronger side brings more, and a loss to it costs less. Nobody goes below nothing.</summary>
    public static int CupsDiff(bool won, int cups, int opponentsCups)
    {
        var handicap = Math.Clamp((opponentsCups - cups) / LeadPerCup, -MostCupsForLead, MostCupsForLead);
        return Math.Max(-cups, (won ? CupsWon : -CupsLost) + handicap);
    }

    private static int Raised(int amount, int percent) => amount + amount * percent / 100;
}
