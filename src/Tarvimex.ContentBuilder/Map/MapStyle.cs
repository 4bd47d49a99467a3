namespace Tarvimex.ContentBuilder.Map;

/// <summary>The map's colours, and the places where it departs from the atlas. Countries go by the atlas's names.</summary>
/// <param name="Shallows">Bands along every coast, the outermost first.</param>
/// <param name="Palette">Shared out among the countries so that neighbours differ.</param>
/// <param name="FixedColors">Countries that keep a colour of their own.</param>
/// <param name="PartOf">Areas that the atlas lists apart but that are drawn as part of a country.</param>
public sealed record MapStyle(
    string Sea,
    string[] Shallows,
    string Coast,
    string Border,
    string[] Palette,
    Dictionary<string, string> FixedColors,
    Dictionary<string, string> PartOf,
    MapStyle.Region[] Regions)
{
    public const string File = "content/map/style.json";

    /// <summary>Every territory that lies wholly within these degrees is drawn as part of <paramref name="Country"/>.</summary>
    public sealed record Region(string Name, string Country, double North, double South, double West, double East);
}
