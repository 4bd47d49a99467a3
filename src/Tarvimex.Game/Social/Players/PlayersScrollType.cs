namespace Tarvimex.Game.Social.Players;

/// <summary>The kind of a list of players, which decides what its rows show.</summary>
public enum PlayersScrollType
{
    Top,
    Social,
    Blacklist,
    Party,
    MyClan,
    ForeignClan,
    Daily,
}
