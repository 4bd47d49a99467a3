namespace Tarvimex.LocalServer.Accounts;

/// <summary>Who the account's owner is with an outside sign-in service.</summary>
public sealed record LinkedIdentity(string Id, string Name);

public sealed class Account
{
    public const int SlotCount = 3;
    public const int PaidSlot = 1;

    /// <summary>The only credential: never logged, and never shown to another player.</summary>
    public required string Id { get; init; }

    /// <summary>The id of the player in each slot.</summary>
    public string?[] Slots { get; init; } = new string?[SlotCount];

    public bool PaidSlotBought { get; set; }

    /// <summary>The slot whose player signs in.</summary>
    public int ActiveSlot { get; set; }

    public int SessionCount { get; set; }

    public LinkedIdentity? Facebook { get; set; }

    public LinkedIdentity? GooglePlay { get; set; }

    /// <summary>The first slot that is open and empty.</summary>
    public int? FreeSlot => Enumerable.Range(0, SlotCount)
        .Where(slot => Slots[slot] is null && (slot != PaidSlot || PaidSlotBought))
        .Cast<int?>()
        .FirstOrDefault();
}
