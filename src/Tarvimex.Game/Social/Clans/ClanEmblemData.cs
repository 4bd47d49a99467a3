namespace Tarvimex.Game.Social.Clans;

public sealed class ClanEmblemData(int backgroundColorIndex, EmblemOrnament[] ornaments)
{
    /// <summary>A deep copy, for editing.</summary>
    public ClanEmblemData(ClanEmblemData other)
        : this(other.BackgroundColorIndex, [.. other.Ornaments.Select(ornament => new EmblemOrnament(ornament))])
    {
    }

    public int BackgroundColorIndex { get; set; } = backgroundColorIndex;

    /// <summary>In drawing order. The client always makes two, but the server may send fewer.</summary>
    public EmblemOrnament[] Ornaments { get; set; } = ornaments;

    public static ClanEmblemData GetDefaultEmblem() => new(0, [new(0, 0), new(0, 0)]);

    /// <summary>No object gives the default emblem.</summary>
    public static ClanEmblemData ParseClanEmblemData(JsonObject? data) =>
        data is null
            ? GetDefaultEmblem()
            : new(data["bgColor"].Int(), data["patterns"].Records(EmblemOrnament.ParseEmblemOrnament));

    /// <summary>The ornament at that place, or the default one where the emblem has none.</summary>
    public EmblemOrnament OrnamentAt(int index) => Ornaments.ElementAtOrDefault(index) ?? new(0, 0);

    public bool LooksLike(ClanEmblemData other)
    {
        return BackgroundColorIndex == other.BackgroundColorIndex && IsSameAt(0) && IsSameAt(1);

        bool IsSameAt(int place) =>
            OrnamentAt(place).Ornament == other.OrnamentAt(place).Ornament
            && OrnamentAt(place).ColorIndex == other.OrnamentAt(place).ColorIndex;
    }

    public JsonObject ToJSONObject() => new()
    {
        ["bgColor"] = BackgroundColorIndex,
        ["patterns"] = new JsonArray([.. Ornaments.Select(ornament => ornament.ToJSONObject())]),
    };

    public override string ToString()
    {
        var (first, second) = (OrnamentAt(0), OrnamentAt(1));
        return $"Emblem: Bg: {BackgroundColorIndex}; Ornament0: {first.Ornament}, {first.ColorIndex}; "
            + $"Ornament1: {second.Ornament}, {second.ColorIndex}";
    }
}
