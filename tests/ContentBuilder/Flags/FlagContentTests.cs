/*
 * Compares the flag names in the built bundle with the table of premium flags and with the country
 * names in three languages, and draws the flags on one sheet.
 */
using SkiaSharp;

namespace Tarvimex.Tests.ContentBuilder.Flags;

public sealed class FlagContentTests
{
    private readonly BuiltBundle _flags = BuiltBundle.Sprites("flags");

    [Fact]
    public void EverySpecialFlagIsDrawnAndTheRestAreCountriesInCodeOrder()
    {
        var special = Read("server/data/premiumFlags.json")["Flags"]!.AsArray().Select(flag => (string)flag!["Name"]!).ToHashSet();
        var countries = _flags.Names.Except(special).ToList();

        Sheet.Save("flags", _flags, columns: 20, new SKSize(256, 192));
        Assert.Superset(special, _flags.Names.ToHashSet());
        Assert.All(countries, code => Assert.Matches("^[A-Z]{2}$", code));
        // Except keeps the bundle's order, so this compares the order of the entries, by character
        // code.
        Assert.Equal(countries.Order(StringComparer.Ordinal), countries);
    }

    [Theory]
    [InlineData("en", "En", "Norway", "Laos")]
    [InlineData("ru", "Ru", "Норвегия", "Лаос")]
    [InlineData("ua", "Ua", "Норвегія", "Лаос")]
    public void EveryFlagHasAName(string language, string serverLanguage, string norway, string laos)
    {
        // The streaming and server texts are merged, and a key found in both would make
        // ToDictionary throw.
        var texts = new[] { $"streaming/countries_{language}.json", $"server/data/localizedText{serverLanguage}Server.json" }
            .SelectMany(file => Read(file)["items"]!.AsArray())
            .ToDictionary(item => (string)item!["key"]!, item => (string)item!["value"]!);

        Assert.Superset(_flags.Names.ToHashSet(), texts.Keys.ToHashSet());
        // Laos is the same word in Russian and Ukrainian, so Norway is what tells those two apart.
        Assert.Equal((norway, laos), (texts["NO"], texts["LA"]));
    }

    private static JsonNode Read(string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Content, file)))!;
}
