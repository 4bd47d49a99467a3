namespace Tarvimex.LocalServer.Players;

/// <summary>One character in an account's slot: what every feature knows of it. The rest is in their own tables.</summary>
public sealed class Player
{
    /// <summary>Shown to other players, unlike the account's id.</summary>
    public required string Id { get; init; }

    /// <summary>Empty for a simulated player.</summary>
    public required string AccountId { get; set; }

    public required string Name { get; set; }

    public required string Flag { get; set; }

    /// <summary>"en", "ru" or "ua".</summary>
    public required string Language { get; set; }

    public required int Character { get; set; }

    public required string[] StrongCategories { get; set; }

    public required string WeakCategory { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>Experience gathered within the level.</summary>
    public int Exp { get; set; }

    public bool Reborn { get; set; }

    public int Cups { get; set; }

    public int Gold { get; set; }

    public int Gems { get; set; }

    public bool IsSimulated => AccountId.Length == 0;
}
