namespace Tarvimex.Game.Fight;

/// <summary>The phase that a fight is in.</summary>
public enum RoundType
{
    Connecting,
    PreFight,

    /// <summary>A category is being picked.</summary>
    Countdown,

    /// <summary>A choice question.</summary>
    Simple,
    Numbers,
    Map,

    /// <summary>The result, and the offer of a rematch.</summary>
    Rematch,
    Undefined,
}
