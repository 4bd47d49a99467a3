/*
 * Holds one layer of a clan emblem and converts it to and from JSON, where the picture number is
 * called "type".
 */
namespace Tarvimex.Game.Social.Clans;

public sealed class EmblemOrnament(int colorIndex, int ornament)
{
    /// <summary>
    /// ClanEmblemData's deep copy relies on this to edit without touching the source.
    /// </summary>
    public EmblemOrnament(EmblemOrnament other) : this(other.ColorIndex, other.Ornament)
    {
    }

    public int ColorIndex { get; set; } = colorIndex;

    /// <summary>The number in the name of its sprite.</summary>
    public int Ornament { get; set; } = ornament;

    public static EmblemOrnament ParseEmblemOrnament(JsonObject data) => new(data["color"].Int(), data["type"].Int());

    public JsonObject ToJSONObject() => new() { ["color"] = ColorIndex, ["type"] = Ornament };
}
