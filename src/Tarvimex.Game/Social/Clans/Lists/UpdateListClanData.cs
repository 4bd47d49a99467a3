namespace Tarvimex.Game.Social.Clans.Lists;

public enum ClansScrollType
{
    Top,

    /// <summary>Invitations and recommended clans.</summary>
    Social,

    /// <summary>Shows a rating in place of cups.</summary>
    Daily,
}

/// <summary>The rows that a clan list's content hands to its controller.</summary>
/// <param name="DividerPosition">The row before which the list leaves a gap; -1 for none.</param>
public sealed record UpdateListClanData(IReadOnlyList<ClanForTop> ClansForTop, int DividerPosition);
