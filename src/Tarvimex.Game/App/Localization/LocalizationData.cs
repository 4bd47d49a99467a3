/*
 * Reads a JSON file of key and value items and lays them over a table that the caller owns.
 */
using System.Text.Json;

namespace Tarvimex.Game.App.Localization;

internal sealed record LocalizationItem(string Key = "", string Value = "");

/// <summary>One file of texts.</summary>
internal sealed record LocalizationData(LocalizationItem[]? Items)
{
    private static readonly JsonSerializerOptions Format = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static void MergeInto(Dictionary<string, string> table, string path)
    {
        // Later items replace earlier ones with the same key. A file without items changes
        // nothing; a missing one throws.
        foreach (var item in JsonSerializer.Deserialize<LocalizationData>(File.ReadAllText(path), Format)?.Items ?? [])
            table[item.Key] = item.Value;
    }
}
