namespace Tarvimex.Game.Social.Players;

/// <summary>The rows that a list's content hands to its controller.</summary>
/// <param name="DividerPosition">The row before which the divider goes.</param>
public sealed record UpdateListPlayerData(List<PlayerForTop> PlayersForTop, int DividerPosition = UpdateListPlayerData.NoDivider)
{
    public const int NoDivider = -1;
}
