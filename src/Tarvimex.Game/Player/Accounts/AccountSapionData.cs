namespace Tarvimex.Game.Player.Accounts;

public enum AccountSapionStatus
{
    Unavailable,
    NotBought,

    /// <summary>Open and empty.</summary>
    Bought,

    /// <summary>Holds a player, who need not be the one signed in.</summary>
    Active,
}

/// <summary>One slot of an account. Only an active one has more than a status.</summary>
public sealed record AccountSapionData(AccountSapionStatus Status)
{
    /// <summary>How many an account has, and a screen has room for.</summary>
    public const int SlotCount = 3;

    public string? PlayerId { get; init; }

    public string? SapionName { get; init; }

    public int CharacterIndex { get; init; }

    public string[] SapionEquipment { get; init; } = [];

    public int Level { get; init; }

    public bool Reborn { get; init; }

    public static AccountSapionData Parse(JsonObject data)
    {
        var status = (AccountSapionStatus)data["status"].Int();
        if (status != AccountSapionStatus.Active)
            return new AccountSapionData(status);

        return new AccountSapionData(status)
        {
            PlayerId = data["playerId"].Text(),
            SapionName = data["name"].Text(),
            CharacterIndex = data["character"].Int(),
            SapionEquipment = [.. data["equipped"].Texts().Where(item => item.Length > 0)],
            Level = data["level"].Int(),
            Reborn = data["reborn"].Bool(),
        };
    }
}
