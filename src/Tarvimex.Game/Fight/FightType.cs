namespace Tarvimex.Game.Fight;

public enum FightType
{
    Duel,
    Team,

    /// <summary>The academy's one question against the tutor.</summary>
    Orsel,

    /// <summary>The scripted first fight.</summary>
    Tutorail,

    /// <summary>A round of the daily tournament, scored on the client.</summary>
    Daily,
}
