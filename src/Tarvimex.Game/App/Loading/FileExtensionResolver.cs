namespace Tarvimex.Game.App.Loading;

/// <summary>The data files that the server keeps current. A file's key is its name without the extension.</summary>
public static class FileExtensionResolver
{
    private static readonly string[] Tables =
    [
        "items", "skills", "achievements", "taunts", "additionalNumbers", "additionalPrices", "goldPacks", "gemsPacks",
        "academyInfo", "premiumFlags", "voices", "roadmap", "clan", "premiumCharacters",
        "localizedTextEnServer", "localizedTextRuServer", "localizedTextUaServer", "tauntsEn", "tauntsRu", "tauntsUa",
        "tutorial", "shopOffers",
    ];

    /// <summary>From key to extension, in the order in which the server is told of the files.</summary>
    public static IReadOnlyDictionary<string, string> FileExtention { get; } = new OrderedDictionary<string, string>(Tables
        .Select(key => $"{key}.json")
        .Concat(BWFHelper.SourcesFileNames.OrderBy(source => source.Key).Select(source => source.Value))
        .Select(file => KeyValuePair.Create(Path.GetFileNameWithoutExtension(file), Path.GetExtension(file))));
}
