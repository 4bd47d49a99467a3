using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Clans;

/// <summary>A clan's summary. A new one has no id, which everywhere means "no clan".</summary>
public sealed class ClanData
{
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";

    public int Cups { get; set; }

    /// <summary>The fewest cups that a player needs to join.</summary>
    public int MinCups { get; set; }

    public ClanType Type { get; set; } = ClanType.Open;

    /// <summary>The role of the player whose record this clan came with.</summary>
    public ClanRole RoleInClan { get; set; } = ClanRole.Unknown;

    /// <summary>Only the full clan context carries them.</summary>
    public PlayerForTop[]? Members { get; set; }

    public bool HasSecondOrnament { get; set; }

    public ClanEmblemData Emblem { get; set; } = ClanEmblemData.GetDefaultEmblem();

    public bool Exists => Id.Length > 0;

    /// <summary>Every key is optional; no object at all gives the empty clan.</summary>
    public static ClanData ParseClanData(JsonObject? obj) => obj is null ? new() : new()
    {
        Id = obj["id"].Text() ?? "",
        Name = obj["name"].Text() ?? "",
        Description = obj["description"].Text() ?? "",
        Cups = obj["cups"].Int(),
        MinCups = obj["minCups"].Int(),
        Type = (ClanType?)obj["type"]?.Int() ?? ClanType.Open,
        RoleInClan = (ClanRole?)obj["role"]?.Int() ?? ClanRole.Unknown,
        Members = obj["members"].Array() is { } members ? PlayerForTop.ParseMany(members) : null,
        Emblem = ClanEmblemData.ParseClanEmblemData(obj["emblem"].Object()),
        HasSecondOrnament = obj["secondPattern"].Bool(),
    };
}
