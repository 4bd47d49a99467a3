using System.Text.Json;

namespace Tarvimex.ContentBuilder.Core;

/// <summary>The icon packages: "emoji:trophy" is a coloured icon, "glyph:crossed-swords" a white one to be tinted.</summary>
public sealed class IconPacks(Sources sources)
{
    private readonly Dictionary<string, Lazy<JsonElement>> _packs = new()
    {
        ["emoji"] = Open(sources, "fluent-emoji-flat"),
        ["glyph"] = Open(sources, "game-icons"),
    };

    /// <summary>An svg element of the given size, usable as a document or inside another drawing.</summary>
    /// <param name="file">The file that asks for the icon, named in the error when there is no such icon.</param>
    public string Svg(string reference, int size, string file, string color = "#FFFFFF")
    {
        if (reference.Split(':') is not [var prefix, var name]
            || !_packs.TryGetValue(prefix, out var pack)
            || !pack.Value.GetProperty("icons").TryGetProperty(name, out var icon))
        {
            throw new ContentException(file, reference, "no such icon");
        }

        var body = icon.GetProperty("body").GetString()!.Replace("currentColor", color);
        return $"""<svg xmlns="http://www.w3.org/2000/svg" width="{size}" height="{size}" viewBox="0 0 {Side("width")} {Side("height")}">{body}</svg>""";

        JsonElement Side(string key) => icon.TryGetProperty(key, out var own) ? own : pack.Value.GetProperty(key);
    }

    private static Lazy<JsonElement> Open(Sources sources, string package) =>
        new(() => JsonElement.Parse(sources.Bytes(Sources.Package($"@iconify-json/{package}/icons.json"))));
}
