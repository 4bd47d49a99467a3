namespace Tarvimex.Game.Menu.Search;

/// <summary>Sent to the server as its number. Only duels and group fights are searched for.</summary>
public enum MatchType
{
    Duel,
    Group,
    Daily,
    Tournament,
}
