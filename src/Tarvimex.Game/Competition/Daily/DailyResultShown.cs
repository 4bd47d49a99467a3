namespace Tarvimex.Game.Competition.Daily;

/// <summary>The setting that marks a tournament whose result has opened by itself, so that it does so only once.</summary>
public static class DailyResultShown
{
    private const string Prefix = "daily-";

    /// <summary>
    /// The tournament's id, which carries its date. The client's own settings are named by words alone, so an id without a
    /// digit might be one of them and is set apart.
    /// </summary>
    public static string SettingOf(string tournamentId) =>
        tournamentId.Any(char.IsAsciiDigit) ? tournamentId : Prefix + tournamentId;
}
