namespace Tarvimex.ContentBuilder.Map;

/// <summary>Shares out the palette so that no two neighbours have one colour and all colours are used about equally.</summary>
public static class CountryColors
{
    /// <param name="neighbours">For each country, those that it has a border with.</param>
    public static Dictionary<string, string> Assign(
        IEnumerable<string> countries, ILookup<string, string> neighbours, MapStyle style)
    {
        var colors = new Dictionary<string, string>(style.FixedColors);
        var hardestFirst = countries.Except(style.FixedColors.Keys)
            .OrderByDescending(country => neighbours[country].Count())
            .ThenBy(country => country, StringComparer.Ordinal);

        foreach (var country in hardestFirst)
        {
            var taken = neighbours[country].Select(colors.GetValueOrDefault).ToHashSet();
            colors[country] = style.Palette.Where(color => !taken.Contains(color)).MinBy(color => colors.Values.Count(color.Equals))
                ?? throw new ContentException(MapStyle.File, country, "has neighbours in every colour of the palette");
        }

        return colors;
    }
}
