using System.Text.Json.Serialization;

namespace Tarvimex.LocalServer.Accounts;

public enum SignInService
{
    Facebook,
    GooglePlay,
}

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

    /// <summary>The account that took over its players, and that its id opens now.</summary>
    public string? MergedInto { get; set; }

    public string ActivePlayerId => Slots[ActiveSlot]!;

    [JsonIgnore]
    public List<string> PlayerIds => [.. Slots.OfType<string>()];

    /// <summary>The slots that are open and empty.</summary>
    [JsonIgnore]
    public List<int> FreeSlots => [.. Enumerable.Range(0, SlotCount).Where(slot => Slots[slot] is null && IsOpen(slot))];

    public int? FreeSlot => FreeSlots is [var first, ..] ? first : null;

    public bool IsOpen(int slot) => slot != PaidSlot || PaidSlotBought;

    public LinkedIdentity? IdentityAt(SignInService service) => service == SignInService.Facebook ? Facebook : GooglePlay;

    public void Bind(SignInService service, LinkedIdentity? identity)
    {
        if (service == SignInService.Facebook)
            Facebook = identity;
        else
            GooglePlay = identity;
    }
}
