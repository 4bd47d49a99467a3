namespace Tarvimex.Game.Fight;

/// <summary>The own team's side in a round: the attackers pick the category.</summary>
public enum TeamSide
{
    Attackers,
    Defenders,
}
