namespace Tarvimex.Game.Competition;

public enum League
{
    Novice,
    Student,
    Professional,
    Master,
    Sapion,

    /// <summary>Not known yet.</summary>
    Default,
}

public static class LeagueExtensions
{
    /// <summary>The letter on the league's cup.</summary>
    public static string Letter(this League league) => league is >= League.Novice and <= League.Sapion ? $"{league}"[..1] : "";
}
