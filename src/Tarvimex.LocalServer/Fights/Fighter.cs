using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Fights;

/// <summary>
/// A player as they entered the fight. Level and skills hold through its rematches, since the client is not told of them again.
/// </summary>
public sealed class Fighter(Player player, int side) : Viewer(player, side)
{
    public bool IsSimulated { get; } = player.IsSimulated;

    public string Name { get; } = player.Name;

    public string Flag { get; } = player.Flag;

    public int Character { get; } = player.Character;

    public int Level { get; } = player.Level;

    public bool Reborn { get; } = player.Reborn;

    public string[] StrongCategories { get; } = player.StrongCategories;

    public string WeakCategory { get; } = player.WeakCategory;

    public required Stats Stats { get; init; }

    public required bool[] ExploredSkills { get; init; }

    public required string[] Equipped { get; init; }

    public required bool HearsAudio { get; init; }

    /// <summary>Before the current bout.</summary>
    public required Standing Standing { get; set; }

    /// <summary>In this fight and its rematches together.</summary>
    public (int Gold, int Exp) Earned { get; set; }

    public bool IsOnline => IsSimulated || Connection is not null;

    /// <summary>An element of a team's "players".</summary>
    public object Info() => new { PlayerId, Name, Character, Equipped, Level, Standing.Cups, Reborn, online = IsOnline, Flag };
}

public sealed record Standing(int Cups, int Streak, int PositionInTop);
